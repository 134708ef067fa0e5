using Crease.Runtime.Scenes;
using Crease.Runtime.UI;

namespace Crease.Game.scenes.dev;

/// <summary>Runs an image's fill up and down, like a force bar.</summary>
public sealed class FillPulse : Behaviour
{
    public float Period = 3f;
    public float Phase;
    UiImage? image;

    public override void Start() => image = Owner.GetComponent<UiImage>();

    public override void Update()
    {
        if (image == null) return;
        float t = (Time.time / Period + Phase) % 1f;
        image.FillAmount = t < 0.5f ? t * 2f : 2f - t * 2f;
    }
}
