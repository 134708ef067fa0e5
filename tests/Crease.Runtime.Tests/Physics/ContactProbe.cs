using Crease.Runtime.Physics;
using Crease.Runtime.Scenes;

namespace Crease.Runtime.Tests.Physics;

/// <summary>Writes every physics report its object receives, as "hit:Name", "enter:Name" or "exit:Name".</summary>
public sealed class ContactProbe : Behaviour
{
    public readonly List<string> Journal = new();
    public readonly List<Collision> Hits = new();

    /// <summary>The layers whose triggers it hears; everything unless set when it is made.</summary>
    public LayerMask Hears { get; init; } = LayerMask.Everything;

    public override LayerMask TriggerReactsTo => Hears;

    public override void OnCollisionEnter(Collision collision)
    {
        Hits.Add(collision);
        Journal.Add($"hit:{collision.OtherName}");
    }

    public override void OnTriggerEnter(Collider other) => Journal.Add($"enter:{other.Name}");
    public override void OnTriggerExit(Collider other) => Journal.Add($"exit:{other.Name}");

    public int Count(string entry) => Journal.Count(e => e == entry);
}
