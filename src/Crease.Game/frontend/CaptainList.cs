using Crease.Runtime.Scenes;

namespace Crease.Game.frontend;

/// <summary>A country's captain model; it carries a kit controller.</summary>
public sealed class CaptainList
{
    public string countryName = "";
    public SceneObject? captain;
}
