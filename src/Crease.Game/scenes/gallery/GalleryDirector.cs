/*
 * Start enters the first step, and Update moves to the next once the current dwell has passed,
 * looping round the list.
 */
using Crease.Runtime.Animation;
using Crease.Runtime.Scenes;
using Crease.Runtime.UI;

namespace Crease.Game.scenes.gallery;

/// <summary>Plays one figure's clips in turn, naming each under the figure.</summary>
public sealed class GalleryDirector : Behaviour
{
    public Animator animator = null!;
    public UiText label = null!;
    public List<GalleryStep> steps = new();
    /// <summary>
    /// At -1 no step has been entered, so the first Next skips Exit and lands on step 0.
    /// </summary>
    int index = -1;
    float nextAt;

    public override void Start() => Next();

    public override void Update()
    {
        if (steps.Count > 0 && Time.time >= nextAt) Next();
    }

    void Next()
    {
        if (steps.Count == 0) return;
        if (index >= 0) steps[index].Exit?.Invoke(animator);
        // With three steps, index 2 wraps to 0.
        index = (index + 1) % steps.Count;
        var step = steps[index];
        step.Enter(animator);
        label.Text = step.Label;
        nextAt = Time.time + step.Dwell;
    }
}
