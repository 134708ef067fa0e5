namespace Crease.Runtime.Input;

/// <summary>The keys and gamepad buttons that work one action; any of them works it.</summary>
public sealed record ActionBinding(IReadOnlyList<Key> Keys, IReadOnlyList<PadButton> Pads)
{
    public ActionBinding(Key key, params PadButton[] pads) : this(new[] { key }, pads) { }
}
