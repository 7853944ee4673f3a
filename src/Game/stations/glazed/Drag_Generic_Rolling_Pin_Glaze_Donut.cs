using System.Globalization;
using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>
/// A rolling pin of the glazed donut (<see cref="RollingPinDrag"/>): only the first pin turns straight when taken,
/// and every time the child lets a pin go before its dough is rolled the table asks again to roll.
/// </summary>
public sealed class Drag_Generic_Rolling_Pin_Glaze_Donut : RollingPinDrag
{
    public const string FirstPin = "rolling-pin 1";

    protected override bool StraightensOnPress => GameObject.Name == FirstPin;

    protected override void SceneStarted()
    {
        var p = Transform.Position;
        Log.Info(string.Create(CultureInfo.InvariantCulture, $"({p.X:0.00}, {p.Y:0.00}, {p.Z:0.00})"));
    }

    protected override void LetGoWhileRolling() => Glaze_Donut_Making_2_Main._inst.Alive()?.vo_pin_rolling.Alive()?.Play();
}
