using Crease.Runtime.Rendering;

namespace Crease.Game.state;

/// <summary>A country's kit: its flag and one material per part of a player figure.</summary>
public class DressData
{
    public string? country;
    public Sprite? flag;
    public Material? pant;
    public Material? shirt;
    public Material? shoes;
    public Material? helmet;
    public Material? gloves1;
    public Material? gloves2;
    public Material? glasses;
    public Material? pads;
}
