using System.Numerics;
using Crease.Game.audio;
using Crease.Runtime.Hosting;
using Crease.Runtime.Logging;
using Crease.Runtime.Scenes;
using Crease.Runtime.Tweens;
using Crease.Runtime.UI;

namespace Crease.Game.frontend;

/// <summary>
/// The message box: a title, three lines and one row of buttons (ok; yes and no; or retry with a
/// close button). It grows onto the screen and shrinks away on unscaled time, so it works while
/// the game is paused.
/// </summary>
public sealed class PopUpManager : Behaviour
{
    static readonly SessionValue<PopUpManager?> instanceSlot = new(default(PopUpManager?));
    public static PopUpManager? instance { get => instanceSlot.Value; set => instanceSlot.Value = value; }

    const float GrowSeconds = 0.45f;

    public SceneObject? okGroup, yesNoGroup;
    public UiButton? okBtn, yesBtn, noBtn, retryBtn;
    /// <summary>Closes a box that offers only retry, which could otherwise never be closed.</summary>
    public UiButton? closeBtn;
    public UiText? titleTxt, destTTxt, destMTxt, destBTxt;

    /// <summary>True from a message until the box is closed.</summary>
    public bool IsOpen { get; private set; }
    public TypeOfButton ShownButtons { get; private set; }
    /// <summary>The box asks whether to give something up (an unfinished match for a new one).</summary>
    public bool AsksToGiveUp => IsOpen && givesUp;
    bool givesUp;

    public override void Awake() => instance = this;

    public override void OnDestroy()
    {
        if (ReferenceEquals(instance, this)) instance = null;
    }

    public void SetMessage(TypeOfButton tB, TypeOfMessage tm)
    {
        ShowButtons(tB);
        if (PopUpTexts.All.TryGetValue(tm, out var text))
        {
            Write(titleTxt, text.Title);
            Write(destTTxt, text.Top);
            Write(destMTxt, text.Middle);
            if (text.Bottom != null) Write(destBTxt, text.Bottom);
            var target = tm == TypeOfMessage.pleaseWait ? retryBtn : yesBtn;
            target?.AddListener(ActionOf(text.Action));
        }
        else Log.Warning($"The message box has no message {tm}");
        Grow();
    }

    /// <summary>
    /// A yes-or-no question of the caller's own whose yes gives something up: yes closes the box
    /// and runs <paramref name="onYes"/>; no, the back key and confirm (the focus starts on no)
    /// close it and change nothing.
    /// </summary>
    public void Ask(string title, string top, string middle, string bottom, string yes, string no, Action onYes)
    {
        ShowButtons(TypeOfButton.yesNo);
        givesUp = true;
        if (yesBtn != null) yesBtn.FocusFirst = false;
        if (noBtn != null) noBtn.FocusFirst = true;
        Write(titleTxt, title);
        Write(destTTxt, top);
        Write(destMTxt, middle);
        Write(destBTxt, bottom);
        Caption(yesBtn, yes);
        Caption(noBtn, no);
        yesBtn?.AddListener(() =>
        {
            OnClosePopUP();
            onYes();
        });
        Grow();
    }

    /// <summary>The row of buttons asked for, with their usual captions and focus, and no listener on yes or retry yet.</summary>
    void ShowButtons(TypeOfButton tB)
    {
        okGroup?.SetActive(false);
        yesNoGroup?.SetActive(false);
        retryBtn?.Owner.SetActive(false);
        closeBtn?.Owner.SetActive(false);
        switch (tB)
        {
            case TypeOfButton.retry: retryBtn?.Owner.SetActive(true); closeBtn?.Owner.SetActive(true); break;
            case TypeOfButton.yesNo: yesNoGroup?.SetActive(true); break;
            case TypeOfButton.ok: okGroup?.SetActive(true); break;
        }
        ShownButtons = tB;
        givesUp = false;
        if (yesBtn != null) yesBtn.FocusFirst = true;
        if (noBtn != null) noBtn.FocusFirst = false;
        Caption(yesBtn, "OK");
        Caption(noBtn, "CLOSE");
        yesBtn?.RemoveAllListeners();
        retryBtn?.RemoveAllListeners();
    }

    void Grow()
    {
        IsOpen = true;
        Tween.Cancel(Owner);
        Tween.Scale(Owner, Vector3.One, GrowSeconds).SetEase(Ease.OutSine).SetUnscaled();
    }

    static void Caption(UiButton? button, string text)
    {
        if (button?.Owner.Find("Caption")?.GetComponent<UiText>() is { } caption) caption.Text = text;
    }

    /// <summary>Says on the box's bottom line what this message is about (what a stadium costs).</summary>
    public void SetBottomLine(string text) => Write(destBTxt, text);

    static void Write(UiText? label, string text)
    {
        if (label != null) label.Text = text;
    }

    Action ActionOf(PopUpAction action) => action switch
    {
        PopUpAction.Close => OnClosePopUP,
        PopUpAction.WatchForCoins => OnWatchToGetCoins,
        PopUpAction.WatchForGems => OnWatchToGetGmes,
        _ => DoNothing,
    };

    static void DoNothing() { }

    public void OnClosePopUP()
    {
        IsOpen = false;
        Tween.Cancel(Owner);
        if (Time.timeScale == 0f) Owner.LocalScale = Vector3.Zero;
        Tween.Scale(Owner, Vector3.Zero, GrowSeconds).SetEase(Ease.OutSine).SetUnscaled();
        if (SoundOnOff.IsSoundOn) MusicController.Live?.ButtonClip();
    }

    public void OnWatchToGetCoins()
    {
        if (Menu.instance.IsAlive()) Menu.instance.OnWatchToGetCoins();
        OnClosePopUP();
    }

    public void OnWatchToGetGmes() => OnWatchToGetCoins();
}
