using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>
/// The promotion's downloads through the game's web service, with its limits: about 10 s to connect, 30 s in all,
/// 256 KB for a descriptor and 2 MB for a picture, absolute http/https addresses of at most 2 KB and no redirect
/// to another scheme. A picture is written only after it checked out; one that fails takes its old file with it.
/// </summary>
public sealed class PromoDownloads
{
    public const long DescriptorMaxBytes = 256 * 1024;
    public const long PictureMaxBytes = PromoPicture.MaxBytes;
    public static readonly TimeSpan TotalLimit = TimeSpan.FromSeconds(30);

    private readonly WebRequests _web;

    public PromoDownloads(WebRequests web)
    {
        ArgumentNullException.ThrowIfNull(web);
        _web = web;
    }

    /// <summary>The outcome of one picture: ready (with the checked picture) or why not.</summary>
    public sealed record PictureOutcome(int Index, bool Ok, string? Error, PromoPicture? Picture);

    public static PromoDownloads ForThisRun() => new(EngineRuntime.Require().Services.Web);

    public Task<WebResult<byte[]>> Descriptor(string url, CancellationToken ct = default) =>
        _web.GetBytesAsync(url, TotalLimit, DescriptorMaxBytes, ct);

    /// <summary>Downloads, checks and stores the picture of entry <paramref name="index"/>; runs off the main thread.</summary>
    public Task<PictureOutcome> Picture(PromoCacheFiles files, int index, string? iconUrl, CancellationToken ct = default) =>
        Task.Run(async () =>
        {
            if (!UrlPolicy.TryValidate(iconUrl, out _, out var reason))
            {
                return new PictureOutcome(index, false, $"icon address refused: {reason}", null);
            }

            var result = await _web.GetBytesAsync(iconUrl!, TotalLimit, PictureMaxBytes, ct).ConfigureAwait(false);
            if (!result.Ok || result.Value is null)
            {
                return new PictureOutcome(index, false, result.Error ?? "no picture", null);
            }

            if (!PromoPicture.TryRead(result.Value, out var picture, out var error) || picture is null)
            {
                // A picture that does not check out counts as a failed download and leaves nothing behind.
                files.DeletePictures(index);
                return new PictureOutcome(index, false, error, null);
            }

            var stored = Store(files, index, result.Value, picture);
            return stored ? new PictureOutcome(index, true, null, picture) : new PictureOutcome(index, false, "could not be stored", null);
        }, ct);

    private static bool Store(PromoCacheFiles files, int index, byte[] bytes, PromoPicture picture)
    {
        if (files.Family.PictureExtension != ".jpg")
        {
            return files.WritePicture(index, bytes);
        }

        // The animated promotion keeps a still JPEG, and the GIF itself beside it when it moves.
        var ok = files.WritePicture(index, ImageCodec.EncodeJpeg(picture.Still));
        if (ok && picture.IsAnimated)
        {
            ok = files.WriteAnimated(index, bytes);
        }
        else if (ok)
        {
            files.DeleteAnimated(index);
        }

        return ok;
    }
}
