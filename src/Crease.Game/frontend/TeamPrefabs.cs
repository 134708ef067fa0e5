/*
 * Holds one country's models by role and lists those that are set, so that callers can go through
 * them without null checks.
 */
using Crease.Runtime.Scenes;

namespace Crease.Game.frontend;

/// <summary>One country's player models, one per role; each carries a kit controller.</summary>
public sealed class TeamPrefabs
{
    public string countryName = "";
    public SceneObject? batsMan;
    public SceneObject? bowler;
    public SceneObject? keeper;
    public SceneObject? fielderbowler;
    public SceneObject? fielderbowler2;
    public SceneObject? batsMan2;

    /// <summary>
    /// Built afresh on each read, so a model assigned later is included the next time.
    /// </summary>
    public IEnumerable<SceneObject> Models
    {
        get
        {
            foreach (var m in new[] { keeper, batsMan, batsMan2, bowler, fielderbowler, fielderbowler2 })
                if (m != null) yield return m;
        }
    }
}
