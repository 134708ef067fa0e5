using Crease.Runtime.Rendering;

namespace Crease.Runtime.Services.Ads;

/// <summary>A native ad's parts, shown by the game's own panel; the elements that show them are registered back.</summary>
public sealed class NativeAd
{
    readonly HashSet<object> registered = new(ReferenceEqualityComparer.Instance);

    public NativeAd(TextureData? icon, string headline, string body)
    {
        IconTexture = icon;
        Headline = headline;
        Body = body;
    }

    public TextureData? IconTexture { get; }
    public string Headline { get; }
    public string Body { get; }

    /// <summary>Records the element that shows a part; false when there is none to register.</summary>
    public bool Register(object? element) => element != null && registered.Add(element);
}
