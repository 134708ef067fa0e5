using Crease.Runtime.Input;

namespace Crease.Game.state;

/// <summary>One action a player can bind: its name in the preferences, its label, its default keys and its fixed gamepad input.</summary>
/// <param name="PadLabel">What the controls page shows for the gamepad.</param>
public sealed record ControlAction(string Name, string Label, Key[] DefaultKeys, PadButton[] Pads, string PadLabel);
