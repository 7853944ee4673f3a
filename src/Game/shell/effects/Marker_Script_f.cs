using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>A packing mark: when it shows it brings up the current and next packet, and a touch turns its icon into the mark.</summary>
public sealed class Marker_Script_f : Component
{
    public GameObject? Marker_icon;
    public GameObject? Marker;
    public GameObject? Current_Packet;
    public GameObject? Next_Packet;
    public bool enablescr;

    protected override void OnEnable()
    {
        enablescr = true;
        Current_Packet.Alive()?.SetActive(true);
        Next_Packet.Alive()?.SetActive(true);
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        SetPictureShown(Marker_icon, false);
        SetPictureShown(Marker, true);
    }

    private static void SetPictureShown(GameObject? go, bool shown)
    {
        if (!go)
        {
            return;
        }

        if (go!.GetComponent<SpriteRenderer>() is { } sprite)
        {
            sprite.Enabled = shown;
        }
        else if (go.GetComponent<Image>() is { } image)
        {
            image.Enabled = shown;
        }
    }
}
