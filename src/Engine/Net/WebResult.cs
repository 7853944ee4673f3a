namespace SprinkleStreet.Engine;

/// <summary>
/// The outcome of one web request. <see cref="StatusCode"/> is the HTTP status when a response arrived, 0 when
/// none did; <see cref="Error"/> says why a failed request failed.
/// </summary>
public sealed record WebResult<T>(bool Ok, T? Value, int StatusCode, string? Error)
{
    internal static WebResult<T> Success(T value, int statusCode) => new(true, value, statusCode, null);

    internal static WebResult<T> Failure(string error, int statusCode = 0) => new(false, default, statusCode, error);
}
