namespace Boundora.Services.Cloud;

public enum CloudStatus
{
    Ok,
    /// <summary>No connection to the server: no network, or the server is down.</summary>
    Unreachable,
    TimedOut,
    /// <summary>The server answered with a refusal; <see cref="CloudResult{T}.Error"/> says why.</summary>
    Refused,
    /// <summary>Not sent at all, for instance an action line before the session id has arrived.</summary>
    Skipped,
}

/// <summary>What one request came to; the game shows a failure or carries on, and never waits for it.</summary>
public sealed record CloudResult<T>(CloudStatus Status, T? Value, string? Error = null)
{
    public bool IsOk => Status == CloudStatus.Ok;

    public static CloudResult<T> Ok(T value) => new(CloudStatus.Ok, value);

    public CloudResult<TOther> Failed<TOther>() => new(Status, default, Error);
}
