namespace Crease.Game.scenes;

/// <summary>A small scene that shows the runtime working: lit ground, primitives, a label, a button, a sliding panel.</summary>
public static class DevSceneBuilder
{
    public static void Build() { }
}
