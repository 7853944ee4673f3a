using SprinkleStreet.Engine;

namespace SprinkleStreet.Desktop;

/// <summary>A minimised window is the phone's app in the background: the engine hears of it once per change.</summary>
public sealed partial class DesktopWindow
{
    static partial void ReportMinimised(EngineRuntime runtime, bool minimised) => runtime.SetApplicationPaused(minimised);
}
