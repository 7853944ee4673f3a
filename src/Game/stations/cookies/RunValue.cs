namespace SprinkleStreet.Game;

/// <summary>A value kept for the whole run (a choice one scene makes and a later one reads), back to its default when a new run starts.</summary>
public sealed class RunValue<T>
    where T : struct
{
    private readonly ControllerSlot<Box> _slot = new();

    public T Value
    {
        get => _slot.Current?.Value ?? default;
        set
        {
            var box = _slot.Current;
            if (box is null)
            {
                box = new Box();
                _slot.Claim(box);
            }

            box.Value = value;
        }
    }

    private sealed class Box
    {
        public T Value;
    }
}
