using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>The gate's panel: Back closes it like its close button, and nothing behind it runs.</summary>
public sealed class GrownUpGatePanel : Component
{
    public string What = "";

    private bool _closed;

    protected override void Update()
    {
        if (!_closed && BackKey.Take(GameObject))
        {
            Log.Info($"grown-ups' gate: closed without an answer ({What})");
            Close();
        }
    }

    public void Close()
    {
        if (_closed)
        {
            return;
        }

        _closed = true;
        MenuLinks.Click();
        Destroy(GameObject);
    }
}
