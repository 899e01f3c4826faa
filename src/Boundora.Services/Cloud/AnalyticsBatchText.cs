/*
 * Writes analytics events straight to UTF-8 JSON and wraps the bytes as request content for
 * CloudApi.SendEventsAsync. Events keep their list order, which matters because the server's
 * answer is matched to them by position.
 */
using System.Net.Http.Headers;
using System.Text.Json;
using Boundora.Core.Services;

namespace Boundora.Services.Cloud;

/// <summary>A batch as the server reads it: {"events":[{"name":…,"parameters":{…}}]}.</summary>
internal static class AnalyticsBatchText
{
    public static ByteArrayContent Write(IReadOnlyList<AnalyticsEvent> events)
    {
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartObject();
            json.WriteStartArray("events");
            foreach (var analyticsEvent in events)
            {
                json.WriteStartObject();
                json.WriteString("name", analyticsEvent.Name);
                json.WriteStartObject("parameters");
                foreach (var parameter in analyticsEvent.Parameters)
                {
                    // The kind picks which value property is read, so an integer 3 goes out as 3
                    // and the text 3 as "3". Any kind without its own case is written from Text.
                    switch (parameter.Kind)
                    {
                        case AnalyticsValueKind.Integer: json.WriteNumber(parameter.Name, parameter.Integer); break;
                        case AnalyticsValueKind.Boolean: json.WriteBoolean(parameter.Name, parameter.Boolean); break;
                        default: json.WriteString(parameter.Name, parameter.Text); break;
                    }
                }
                json.WriteEndObject();
                json.WriteEndObject();
            }
            json.WriteEndArray();
            json.WriteEndObject();
        }
        // The bytes are taken after the writer's block has closed, since disposing the writer
        // flushes what it still holds.
        var content = new ByteArrayContent(buffer.ToArray());
        // ByteArrayContent sets no content type by itself.
        content.Headers.ContentType = new MediaTypeHeaderValue("application/json");
        return content;
    }
}
