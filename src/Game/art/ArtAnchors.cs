using System.Numerics;

namespace SprinkleStreet.Game.Art;

/// <summary>Places inside kit pictures that scenes need to line things up with, in pixels from the picture's top-left.</summary>
public static class ArtAnchors
{
    /// <summary>The tip of the pointing finger in "hint_hand": put this point on what the player should touch.</summary>
    public static Vector2 HintHandTip => PointerPictures.FingerTip;

    /// <summary>Where "progress_fill" and "progress_shine" go inside "progress_frame" (they are the track's size).</summary>
    public static Vector2 ProgressTrackOffset => new(ProgressPictures.TrackX, ProgressPictures.TrackY);

    /// <summary>Size of the progress track, the same as the "progress_fill" picture.</summary>
    public static Vector2 ProgressTrackSize => new(ProgressPictures.TrackWidth, ProgressPictures.TrackHeight);
}
