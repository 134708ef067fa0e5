namespace Crease.Runtime.Input;

/// <summary>The kind of device a player last used: pages show the hints of that device.</summary>
public enum InputDevice { Pointer, Keyboard, Gamepad }
