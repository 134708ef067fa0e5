using Crease.Runtime.Logging;
using Crease.Runtime.Rendering;
using Crease.Runtime.Scenes;

namespace Crease.Game.state;

/// <summary>Dresses a figure in a country's kit: one material per part of the model.</summary>
public sealed class SkinController : Behaviour
{
    /// <summary>Slot paths below the figure, in slot order.</summary>
    public static readonly IReadOnlyList<string> PartPaths = new[]
    {
        "D_Player/D_Pant", "D_Player/D_Shirt", "D_Player/D_Shoes", "D_Player/D_Helmet",
        "D_Player/D_Gloves1", "D_Player/D_Gloves", "D_Player/D_Glasses", "D_Player/D_Pads",
    };

    static readonly string[] partNames = PartPaths.Select(p => p[(p.LastIndexOf('/') + 1)..]).ToArray();

    public KitPart pant = new(), shirt = new(), shoes = new(), helmet = new(),
        gloves1 = new(), gloves2 = new(), glasses = new(), pads = new();

    public string? countryCode;

    /// <summary>Set by the figure's set-up: bind the slots to the model's parts on waking.</summary>
    public bool addIt;

    KitPart[] Slots => new[] { pant, shirt, shoes, helmet, gloves1, gloves2, glasses, pads };

    /// <summary>Gives a built figure its kit controller, bound at once so it can be dressed while the scene builds.</summary>
    public static SkinController AddTo(SceneObject figure)
    {
        var skin = figure.GetComponent<SkinController>() ?? figure.AddComponent(new SkinController { addIt = true });
        if (skin.addIt) skin.BindSlots();
        return skin;
    }

    public override void Awake()
    {
        if (addIt) BindSlots();
    }

    /// <summary>Binds every slot to the renderers of its part, once: it clears the request.</summary>
    void BindSlots()
    {
        addIt = false;
        var slots = Slots;
        for (int i = 0; i < slots.Length; i++)
        {
            // A rig that nests a part deeper (gloves on an arm) is still found by name.
            var part = Owner.Find(PartPaths[i]) ?? Owner.Find("D_Player")?.FindDeep(partNames[i]);
            if (part == null) { Log.Warning($"{Owner.Name} has no kit part {PartPaths[i]}"); continue; }
            Collect(part, slots[i]);
            if (!slots[i].IsBound) Log.Warning($"{Owner.Name}: kit part {PartPaths[i]} has nothing to draw");
        }
    }

    /// <summary>The part and its pieces, but not another slot's part nested inside it.</summary>
    static void Collect(SceneObject part, KitPart slot)
    {
        foreach (var r in part.GetComponents<MeshRenderer>()) slot.Add(r);
        foreach (var child in part.Children)
            if (Array.IndexOf(partNames, child.Name) < 0) Collect(child, slot);
    }

    /// <summary>Dresses the figure in the country's kit; an empty name leaves it as it is.</summary>
    public void SetDressOf(string? countryName)
    {
        countryCode = countryName;
        if (string.IsNullOrEmpty(countryName)) return;
        if (addIt) BindSlots();
        var save = GameSave.instance;
        if (!save.IsAlive()) { Log.Warning($"No roster holder to dress {Owner.Name} for {countryName}"); return; }
        var slots = Slots;
        for (int i = 0; i < slots.Length; i++)
            slots[i].Material = save.GetMaterialOfCountry(countryCode!, DressCodes.All[i]);
    }
}
