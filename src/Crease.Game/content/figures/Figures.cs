using Crease.Runtime.Animation;
using Crease.Runtime.Scenes;

namespace Crease.Game.content.figures;

/// <summary>
/// Makes the cricketers. Each returns the figure's root, facing +z with its feet at y = 0, with
/// an <see cref="Animator"/> playing the figure's controller and the rig under "D_Player". Clip
/// events call methods by name on the behaviours of that root, so the game's controllers for a
/// figure go on the root too.
/// </summary>
public static class Figures
{
    public static SceneObject CreateBatsman(string name, SceneObject? parent = null) =>
        Create(name, parent, FigureStyle.Batsman, BatsmanAnimation.Controller);

    public static SceneObject CreateBowler(string name, SceneObject? parent = null) =>
        Create(name, parent, FigureStyle.Fielder, BowlerAnimation.Controller);

    public static SceneObject CreateFielder(string name, SceneObject? parent = null) =>
        Create(name, parent, FigureStyle.Fielder, FielderAnimation.Controller);

    public static SceneObject CreateKeeper(string name, SceneObject? parent = null) =>
        Create(name, parent, FigureStyle.Keeper, KeeperAnimation.Controller);

    public static SceneObject CreateUmpire(string name, SceneObject? parent = null) =>
        Create(name, parent, FigureStyle.Umpire, UmpireAnimation.Controller);

    /// <summary>A capped player who stands or walks (bool "Walk"), for the pages between matches.</summary>
    public static SceneObject CreateWalker(string name, SceneObject? parent = null) =>
        Create(name, parent, FigureStyle.Fielder, WalkerAnimation.Controller);

    static SceneObject Create(string name, SceneObject? parent, FigureStyle style, AnimatorController controller)
    {
        var root = new SceneObject(name, parent);
        RigBuilder.Build(root, style);
        root.AddComponent<Animator>().Controller = controller;
        return root;
    }
}
