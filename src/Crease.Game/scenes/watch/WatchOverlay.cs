using System.Numerics;
using Crease.Runtime.Scenes;

namespace Crease.Game.scenes.watch;

/// <summary>What a watched match shows over every scene: the banner, and the question whether to stop.</summary>
public sealed class WatchOverlay : Component
{
    public SceneObject? prompt, banner;

    /// <summary>
    /// On the menu's pages the foot of the screen is free; in the match the score bug is there, and
    /// on the pages between (the VS page's tap hint) the foot is taken too: there the top is free.
    /// </summary>
    public static readonly Vector2 BannerOnPages = new(0, -344), BannerAtTop = new(0, 347);

    public bool Asking => prompt is { ActiveSelf: true };

    public void PlaceBanner(bool atTop)
    {
        if (banner != null) banner.LocalPosition = new Vector3(atTop ? BannerAtTop : BannerOnPages, 0);
    }

    public void Show() => prompt?.SetActive(true);

    public void Hide() => prompt?.SetActive(false);

    public void Remove() => Behaviour.Destroy(Owner);
}
