using System.Numerics;
using Crease.Runtime.Scenes;

namespace Crease.Game.scenes.watch;

/// <summary>What a watched match shows over every scene: the banner, and the question whether to stop.</summary>
public sealed class WatchOverlay : Component
{
    public SceneObject? prompt, banner;

    /// <summary>On the pages the foot of the screen is free; in the match the score bug is there and the top is free.</summary>
    public static readonly Vector2 BannerOnPages = new(0, -344), BannerInMatch = new(0, 338);

    public bool Asking => prompt is { ActiveSelf: true };

    public void PlaceBanner(bool inMatch)
    {
        if (banner != null) banner.LocalPosition = new Vector3(inMatch ? BannerInMatch : BannerOnPages, 0);
    }

    public void Show() => prompt?.SetActive(true);

    public void Hide() => prompt?.SetActive(false);

    public void Remove() => Behaviour.Destroy(Owner);
}
