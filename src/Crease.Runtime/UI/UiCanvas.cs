using Crease.Runtime.Scenes;

namespace Crease.Runtime.UI;

/// <summary>Marks the root of a UI tree drawn over the 3D view on the 1280×720 reference canvas.</summary>
public sealed class UiCanvas : Component
{
    public const float ReferenceWidth = 1280f;
    public const float ReferenceHeight = 720f;

    /// <summary>Higher orders draw on top and get the pointer first.</summary>
    public int SortOrder { get; set; }
}
