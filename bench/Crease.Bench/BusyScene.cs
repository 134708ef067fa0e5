using System.Collections;
using System.Numerics;
using Crease.Runtime.Rendering;
using Crease.Runtime.Scenes;
using Crease.Runtime.UI;

namespace Crease.Bench;

/// <summary>
/// A scene about as busy as a match: 500 drawn objects (20 figures of 25 parts), a few
/// behaviours that move things every frame, wait in routines and repeat delayed calls, and 200
/// UI elements (panels, labels, buttons).
/// </summary>
public static class BusyScene
{
    public const string Name = "Busy";
    public const int Figures = 20, PartsPerFigure = 25, UiPages = 4, UiElementsPerPage = 50;

    public static void Build()
    {
        for (int f = 0; f < Figures; f++)
        {
            var root = new SceneObject($"Figure {f}") { LocalPosition = new Vector3(f % 5 * 4f, 0f, f / 5 * 4f) };
            Draw(root, Mesh.Capsule);
            for (int p = 1; p < PartsPerFigure; p++)
            {
                var part = new SceneObject($"Part {p}", root) { LocalPosition = new Vector3(0f, p * 0.07f, 0f), LocalScale = new Vector3(0.2f) };
                Draw(part, p % 3 == 0 ? Mesh.Sphere : Mesh.Box);
            }
            if (f % 2 == 0) root.AddComponent<Turner>();
            if (f % 4 == 1) root.AddComponent<Bobber>();
            if (f % 5 == 2) root.AddComponent<Ticker>();
        }

        var canvas = new SceneObject("Canvas");
        canvas.AddComponent<UiCanvas>();
        canvas.AddComponent<UiRect>().Stretch = true;
        for (int page = 0; page < UiPages; page++)
        {
            var pageObject = new SceneObject($"Page {page}", canvas);
            pageObject.AddComponent<UiRect>().Stretch = true;
            for (int i = 0; i < UiElementsPerPage; i++)
            {
                var o = new SceneObject($"Element {i}", pageObject);
                var rect = o.AddComponent<UiRect>();
                rect.Size = new Vector2(120f, 40f);
                rect.AnchoredPosition = new Vector2(i % 10 * 125f - 560f, i / 10 * 45f - 100f);
                switch (i % 3)
                {
                    case 0: o.AddComponent<UiImage>().CornerRadius = 8f; break;
                    case 1: o.AddComponent<UiText>().Text = $"Label {i}"; break;
                    default:
                        o.AddComponent<UiImage>();
                        o.AddComponent<UiButton>().AddListener(() => { });
                        break;
                }
            }
        }
    }

    static void Draw(SceneObject o, Mesh mesh)
    {
        var r = o.AddComponent<MeshRenderer>();
        r.Mesh = mesh;
        r.Material = new Material(o.Name, Color.Gray);
    }

    /// <summary>Turns its figure, which moves all its parts.</summary>
    sealed class Turner : Behaviour
    {
        public override void Update() => Owner.LocalRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitY, Time.deltaTime);
    }

    /// <summary>Moves up and down a step each frame from a routine, as timed match steps do.</summary>
    sealed class Bobber : Behaviour
    {
        public override void Start() => StartCoroutine(Bob());

        IEnumerator Bob()
        {
            while (true)
            {
                var p = Owner.LocalPosition;
                Owner.LocalPosition = new Vector3(p.X, MathF.Sin(Time.time * 3f) * 0.2f, p.Z);
                yield return null;
            }
        }
    }

    /// <summary>A repeating delayed call by name.</summary>
    sealed class Ticker : Behaviour
    {
        public int Ticks { get; private set; }
        public override void Start() => InvokeRepeating(nameof(Tick), 0.1f, 0.1f);
        public void Tick() => Ticks++;
    }
}
