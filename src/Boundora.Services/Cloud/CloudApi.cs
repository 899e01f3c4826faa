/*
 * Builds the HTTP requests for health, configuration, registration, records, sessions and
 * analytics, and turns the answers into CloudResult values for CloudClient. Every request goes
 * through the private SendAsync, which applies the time limit, sorts failures into refused, timed
 * out or unreachable, and disposes the request. Methods whose caller must react to a particular
 * HTTP status catch it through a callback and return it beside the result. The class keeps no
 * device state: credentials and sequence numbers come in with each call.
 */
using System.Globalization;
using System.Net;
using System.Net.Http.Headers;
using System.Net.Http.Json;
using System.Text.Json;
using Boundora.Core.Services;

namespace Boundora.Services.Cloud;

/// <summary>The server's requests, each bounded by the time-out; failures come back as results, never thrown.</summary>
internal sealed class CloudApi(HttpClient http, TimeSpan timeout)
{
    // The record's member names as they stand, not the web's camel case.
    private static readonly JsonSerializerOptions RecordJson = new();

    public Task<CloudResult<string>> HealthAsync() => SendAsync(new(HttpMethod.Get, "health"));

    public async Task<CloudResult<RemoteConfiguration>> RemoteConfigurationAsync()
    {
        var answer = await SendAsync(new(HttpMethod.Get, "remote-config"));
        if (!answer.IsOk) return answer.Failed<RemoteConfiguration>();
        // A body of JSON null gives an empty dictionary, and a setting the server leaves out
        // reaches RemoteConfiguration as null.
        var values = JsonSerializer.Deserialize<Dictionary<string, string>>(answer.Value!) ?? new();
        return CloudResult<RemoteConfiguration>.Ok(new(values.GetValueOrDefault("ShouldFetchData"), values.GetValueOrDefault("LatestVersion"), values.GetValueOrDefault("ForceUpdateGap")));
    }

    /// <summary>The secret, or a refusal whose status is 409 when the id is registered already.</summary>
    public async Task<(CloudResult<string> Result, HttpStatusCode? Status)> RegisterAsync(string deviceId)
    {
        // Stays null when no response came at all, so a caller can tell an unreachable server from
        // one that refused. CloudClient takes a new device id when it sees 409 here.
        var status = default(HttpStatusCode?);
        var answer = await SendAsync(new(HttpMethod.Post, $"devices/{deviceId}"), code => status = code);
        if (!answer.IsOk) return (answer, status);
        using var document = JsonDocument.Parse(answer.Value!);
        return (CloudResult<string>.Ok(document.RootElement.GetProperty("secret").GetString()!), status);
    }

    /// <summary>
    /// Expects a device that already has its secret and a record whose UniqueId is set, as that id
    /// becomes the path. The sequence travels in a header, outside the record's JSON. CloudClient
    /// reads the returned status to spot a 403 and register again.
    /// </summary>
    public async Task<(CloudResult<string> Result, HttpStatusCode? Status)> WriteRecordAsync(DeviceCredentials device, long sequence, PlayerScoreRecord record)
    {
        // The key is the device's id or a computer player's id under it, both made here of hex digits and letters.
        var request = new HttpRequestMessage(HttpMethod.Put, $"PlayerScoreData/{record.UniqueId}") { Content = JsonContent.Create(record, options: RecordJson) };
        request.Headers.Authorization = new AuthenticationHeaderValue("Bearer", device.Secret);
        request.Headers.Add("Record-Sequence", sequence.ToString(CultureInfo.InvariantCulture));
        var status = default(HttpStatusCode?);
        var answer = await SendAsync(request, code => status = code);
        return (answer, status);
    }

    /// <summary>
    /// Returns the answer's text unparsed; CloudClient hands it to LeaderboardText.
    /// </summary>
    public Task<CloudResult<string>> TopByTotalRunsAsync(int count) =>
        SendAsync(new(HttpMethod.Get, $"PlayerScoreData?orderBy=TotalRuns&limitToLast={count}"));

    public Task<CloudResult<string>> SessionAsync(string gameId) =>
        SendAsync(new(HttpMethod.Post, $"getsession.asp?gameid={Uri.EscapeDataString(gameId)}") { Content = EmptyForm() });

    /// <summary>
    /// The number is written with the invariant culture, so 1.5 stays "1.5" on a machine that uses
    /// a decimal comma. Escaping keeps an "&amp;" in the comment from starting another query
    /// parameter.
    /// </summary>
    public Task<CloudResult<string>> LogActionAsync(string sessionId, float number, string comment) =>
        SendAsync(new(HttpMethod.Post,
            $"logaction.asp?gamesessionid={Uri.EscapeDataString(sessionId)}&actionid={number.ToString("G7", CultureInfo.InvariantCulture)}&comment={Uri.EscapeDataString(comment)}")
        { Content = EmptyForm() });

    /// <summary>Which of the events the server accepted, in order.</summary>
    public async Task<CloudResult<bool[]>> SendEventsAsync(IReadOnlyList<AnalyticsEvent> events)
    {
        var answer = await SendAsync(new(HttpMethod.Post, "analytics/events") { Content = AnalyticsBatchText.Write(events) });
        if (!answer.IsOk) return answer.Failed<bool[]>();
        using var document = JsonDocument.Parse(answer.Value!);
        // ToArray reads the flags out while the document is still open; a lazy sequence would fail
        // once it is disposed.
        var accepted = document.RootElement.GetProperty("accepted").EnumerateArray().Select(a => a.GetBoolean()).ToArray();
        // AnalyticsSender indexes the flags by batch position, so two flags for three events are
        // turned into a refusal rather than matched to the wrong events.
        return accepted.Length == events.Count
            ? CloudResult<bool[]>.Ok(accepted)
            : new(CloudStatus.Refused, null, "The answer does not match the batch.");
    }

    private static FormUrlEncodedContent EmptyForm() => new([]);

    /// <summary>
    /// The one path to the network. The status callback runs as soon as the headers are in, before
    /// the body is read, so the status is known even if reading the body then fails.
    /// </summary>
    private async Task<CloudResult<string>> SendAsync(HttpRequestMessage request, Action<HttpStatusCode>? status = null)
    {
        // One limit covers both the wait for the headers and the reading of the body.
        using var limit = new CancellationTokenSource(timeout);
        try
        {
            using var response = await http.SendAsync(request, limit.Token);
            status?.Invoke(response.StatusCode);
            var body = await response.Content.ReadAsStringAsync(limit.Token);
            // A refusal's error joins code and reason: a 409 with the detail "Known id" becomes
            // "409 Known id".
            return response.IsSuccessStatusCode
                ? CloudResult<string>.Ok(body)
                : new(CloudStatus.Refused, null, $"{(int)response.StatusCode} {Detail(body)}");
        }
        catch (OperationCanceledException) when (limit.IsCancellationRequested)
        {
            // Reached only if this call's own limit has run out, as the filter checks.
            return new(CloudStatus.TimedOut, null, $"No answer within {timeout.TotalSeconds:0.#} s");
        }
        catch (HttpRequestException e)
        {
            return new(CloudStatus.Unreachable, null, e.Message);
        }
        finally
        {
            // Disposing the request disposes its content too, so a request object serves one call
            // and a retry needs a new one.
            request.Dispose();
        }
    }

    /// <summary>The refusal's reason from a problem answer, or the text as it came.</summary>
    private static string Detail(string body)
    {
        try
        {
            using var document = JsonDocument.Parse(body);
            // JSON without a detail member falls through to the raw text below, which is cut to
            // 200 characters to keep log lines short.
            if (document.RootElement.TryGetProperty("detail", out var detail)) return detail.GetString() ?? "";
        }
        catch (JsonException)
        {
            // Not a problem answer: the text is the reason.
        }
        return body.Length > 200 ? body[..200] : body;
    }
}
