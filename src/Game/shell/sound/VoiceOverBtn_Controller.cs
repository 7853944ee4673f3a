using System.Collections;
using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>A scene with a spoken introduction: its buttons appear once the voice has had its time.</summary>
public sealed class VoiceOverBtn_Controller : Component
{
    public GameObject? Btn_Handler;
    public GameObject? bgSound;
    public float BtnTime;

    protected override void Start()
    {
        bgSound?.SetActive(false);
        StartCoroutine(ShowButtons());
    }

    private IEnumerator ShowButtons()
    {
        yield return new WaitForSeconds(BtnTime);
        Btn_Handler?.SetActive(true);
        bgSound?.SetActive(true);
    }
}
