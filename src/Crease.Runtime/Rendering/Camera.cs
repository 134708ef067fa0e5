using Crease.Runtime.Scenes;

namespace Crease.Runtime.Rendering;

/// <summary>The view: placed by its object's position and rotation, looking along local +z.</summary>
public sealed class Camera : Component
{
    public float FieldOfView { get; set; } = 60f;
    public float Near { get; set; } = 0.1f;
    public float Far { get; set; } = 1000f;
    /// <summary>Higher depth draws later; the highest active camera is the main view.</summary>
    public int Depth { get; set; }
    public bool Enabled { get; set; } = true;
}

/// <summary>Sky, light and fog of a scene.</summary>
public sealed class SceneEnvironment
{
    public Color SkyTop { get; set; } = Color.Hex("#4A90D9");
    public Color SkyHorizon { get; set; } = Color.Hex("#BFDDF5");
    public Color Ambient { get; set; } = new(0.45f, 0.47f, 0.5f);
    public Color LightColor { get; set; } = new(1f, 0.97f, 0.9f);
    /// <summary>Direction the light travels (from the sun toward the ground).</summary>
    public System.Numerics.Vector3 LightDirection { get; set; } = System.Numerics.Vector3.Normalize(new(-0.4f, -1f, 0.5f));
    public Color FogColor { get; set; } = Color.Hex("#BFDDF5");
    public float FogDensity { get; set; } = 0.002f;
    /// <summary>Optional sky material (stadium themes swap it).</summary>
    public Material? SkyMaterial { get; set; }
}
