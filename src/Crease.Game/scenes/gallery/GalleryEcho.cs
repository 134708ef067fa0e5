using Crease.Game.content.figures;
using Crease.Runtime.Animation;
using Crease.Runtime.Rendering;
using Crease.Runtime.Scenes;
using Crease.Runtime.UI;

namespace Crease.Game.scenes.gallery;

/// <summary>
/// Stands in for a figure's game controller in the gallery: receives every clip event, shows
/// its name for a moment, and makes the few parameter changes the real controllers make, so
/// the controllers' states can be watched end to end.
/// </summary>
public sealed class GalleryEcho : Behaviour
{
    public UiText? eventText;
    float shownUntil;
    Animator? animator;
    MeshRenderer? handBall;

    public override void Awake()
    {
        animator = Owner.GetComponent<Animator>();
        handBall = Owner.Find(Bones.HandBall)?.GetComponent<MeshRenderer>();
    }

    public override void Update()
    {
        if (eventText != null && Time.time > shownUntil) eventText.Text = "";
    }

    /// <summary>Shows the ball in the hand (the gallery's part of what a controller's EnableBall does).</summary>
    public void ShowBall(bool show)
    {
        if (handBall != null) handBall.Enabled = show;
    }

    void Show(string text)
    {
        if (eventText == null) return;
        eventText.Text = "> " + text;
        shownUntil = Time.time + 0.7f;
    }

    // Batsman
    public void LoadTrigger(int zone) => Show($"LoadTrigger({zone})");
    public void OnHit() => Show("OnHit");

    // Bowler
    public void OnDeliveryStride() => Show("OnDeliveryStride");

    public void OnThrowBall()
    {
        Show("OnThrowBall");
        ShowBall(false);
        animator?.SetBool(BowlerAnimation.BowlStartThrow, false);
    }

    // Fielders, keeper, bowler
    public void Catch() { Show("Catch"); ShowBall(true); }
    public void Picked() { Show("Picked"); ShowBall(true); }
    public void EnableBall() { Show("EnableBall"); ShowBall(true); }
    public void DisableBall() { Show("DisableBall"); ShowBall(false); }

    public void ThrowBall()
    {
        Show("ThrowBall");
        ShowBall(false);
        if (animator?.Controller == FielderAnimation.Controller) animator.SetBool(FielderAnimation.Catch, false);
    }

    public void ResetParameter(string from)
    {
        Show($"ResetParameter({from})");
        animator?.SetBool(KeeperAnimation.Ready, false);
    }

    // Umpire
    public void OnSixHalfWay() => Show("OnSixHalfWay");
    public void NoBallAnimEnd() => Show("NoBallAnimEnd");
    public void OutAnimEnd() => Show("OutAnimEnd");
}
