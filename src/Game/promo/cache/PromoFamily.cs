using System.Globalization;

namespace SprinkleStreet.Game;

/// <summary>
/// One promotion cache on disk: its descriptor file, how its pictures are named and the prefix of its log lines.
/// Every file lives directly in the data directory; the names come only from the family and an entry's index.
/// </summary>
public sealed record PromoFamily(string LogPrefix, string DescriptorFile, string PicturePrefix, string PictureExtension, string AddressSetting)
{
    /// <summary>A descriptor lists at most this many apps, so there are at most this many pictures per family.</summary>
    public const int MaxEntries = 50;

    public static readonly PromoFamily SelfCrossPromo =
        new("SelfCrossPromo: ", "Pellam_SelfCrossPromo.json", "SelfCrossPromo_", ".png", "Promo.SelfCrossPromoUrl");

    public static readonly PromoFamily NativeAds =
        new("NativeAds: ", "Pellam_NativeAds.json", "NativeAds_", ".png", "Promo.NativeAdsUrl");

    /// <summary>The animated promotion: still pictures re-encoded as JPEG; its address is the ad manager's.</summary>
    public static readonly PromoFamily Gif =
        new("NativeAds: ", "Pellam_GifData.json", "StaticAds_", ".jpg", "Ads.GifAdsLink");

    /// <summary>The moving picture kept beside a still one when the download was an animated GIF.</summary>
    public const string AnimatedPrefix = "NativeGifAds_";

    public const string AnimatedExtension = ".gif";

    public string PictureName(int index) => PicturePrefix + index.ToString(CultureInfo.InvariantCulture) + PictureExtension;

    public static string AnimatedName(int index) => AnimatedPrefix + index.ToString(CultureInfo.InvariantCulture) + AnimatedExtension;

    /// <summary>True when <paramref name="fileName"/> is one of the names this game writes for promotion pictures.</summary>
    public static bool IsCacheName(string fileName)
    {
        foreach (var family in new[] { SelfCrossPromo, NativeAds, Gif })
        {
            if (IsIndexed(fileName, family.PicturePrefix, family.PictureExtension))
            {
                return true;
            }
        }

        return IsIndexed(fileName, AnimatedPrefix, AnimatedExtension);
    }

    private static bool IsIndexed(string fileName, string prefix, string extension)
    {
        if (!fileName.StartsWith(prefix, StringComparison.Ordinal) || !fileName.EndsWith(extension, StringComparison.Ordinal))
        {
            return false;
        }

        var digits = fileName.AsSpan(prefix.Length, fileName.Length - prefix.Length - extension.Length);
        return digits.Length is > 0 and <= 2
            && (digits.Length == 1 || digits[0] != '0')
            && int.TryParse(digits, NumberStyles.None, CultureInfo.InvariantCulture, out var n)
            && n < MaxEntries;
    }
}
