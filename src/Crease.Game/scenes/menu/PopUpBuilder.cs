/*
 * Builds the message box's object tree once and returns the PopUpManager that runs it. A
 * full-screen group under the overlay holds a dimmer and an opaque card, and the card holds the
 * texts and three alternative button sets. Build stores the labels, buttons and groups in the
 * manager's fields, and all five buttons call its OnClosePopUP. The box starts at scale 0 with the
 * button sets inactive, so one set has to be switched on as well as the scale raised.
 */
using System.Numerics;
using Crease.Game.frontend;
using Crease.Game.scenes.gamestart;
using Crease.Runtime.Rendering;
using Crease.Runtime.Scenes;

namespace Crease.Game.scenes.menu;

/// <summary>The message box, laid out at scale 0 over everything: title, three lines and the three button rows.</summary>
static class PopUpBuilder
{
    public static PopUpManager Build(SceneObject overlay)
    {
        var box = PageUi.Group(overlay, "PopUp", Vector2.Zero, MenuUi.Screen);
        // Scale 0 hides the box while its object stays active, so its visibility is separate from
        // the active flags of the buttons inside.
        box.LocalScale = Vector3.Zero;
        var popUp = box.AddComponent<PopUpManager>();
        MenuUi.Dimmer(box);
        var card = MenuUi.Card(box, "Card", Vector2.Zero, new(600, 380), 28f, opaque: true);
        popUp.titleTxt = PageUi.Label(card, "Title", "", new(0, 140), new(560, 56), 46f, Palette.Gold, bold: true, shadow: true);
        popUp.destTTxt = PageUi.Label(card, "Top", "", new(0, 80), new(560, 36), 28f, Color.White, bold: true);
        popUp.destMTxt = PageUi.Label(card, "Middle", "", new(0, 30), new(560, 34), 22f, Palette.Muted);
        popUp.destBTxt = PageUi.Label(card, "Bottom", "Win a match to earn more", new(0, -10), new(560, 34), 20f, Palette.Muted);

        // The three button sets share the row at y -120, so only one may be active at a time: Yes,
        // at -120 in its group, lands exactly where Retry stands.
        var ok = PageUi.Group(card, "OkGroup", new(0, -120), new(560, 80));
        popUp.okBtn = MenuUi.GoButton(ok, "Ok", "OK", Vector2.Zero, new(220, 62), popUp.OnClosePopUP, 26f);
        popUp.okGroup = ok;

        var yesNo = PageUi.Group(card, "YesNoGroup", new(0, -120), new(560, 80));
        popUp.yesBtn = MenuUi.GoButton(yesNo, "Yes", "OK", new(-120, 0), new(200, 62), popUp.OnClosePopUP, 26f);
        popUp.noBtn = MenuUi.DarkButton(yesNo, "No", "CLOSE", new(120, 0), new(200, 62), popUp.OnClosePopUP, 22f);
        popUp.yesNoGroup = yesNo;

        popUp.retryBtn = MenuUi.GoldButton(card, "Retry", "RETRY", new(-120, -120), new(200, 62), popUp.OnClosePopUP, 24f);
        popUp.closeBtn = MenuUi.DarkButton(card, "Close", "CLOSE", new(120, -120), new(200, 62), popUp.OnClosePopUP, 22f);
        ok.SetActive(false);
        yesNo.SetActive(false);
        popUp.retryBtn.Owner.SetActive(false);
        // Enter on an open box presses the button a player would expect: yes, ok or retry.
        foreach (var button in new[] { popUp.okBtn, popUp.yesBtn, popUp.retryBtn }) button.FocusFirst = true;
        // Retry and Close have no group around them, so each is switched through its own owner.
        popUp.closeBtn.Owner.SetActive(false);
        return popUp;
    }
}
