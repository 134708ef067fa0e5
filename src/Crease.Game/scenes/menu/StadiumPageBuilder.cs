/*
 * Builds the stadium choice with its three cards, then the free-coins offer on the overlay.
 * StadiumCard draws a ground from the Looks table and puts its name, fee and unlock texts into
 * Menu under the ground's number, which runs from 1 to 3. Those texts start blank and the lock
 * panels are left as they are created, so Menu decides what is shown. The offer is built inactive.
 */
using System.Numerics;
using Crease.Game.frontend;
using Crease.Game.scenes.gamestart;
using Crease.Runtime.Rendering;
using Crease.Runtime.Scenes;
using Crease.Runtime.UI;

namespace Crease.Game.scenes.menu;

/// <summary>The stadium page: three grounds with their look, name, entry fee and lock, and the free-coins deal.</summary>
static class StadiumPageBuilder
{
    /// <summary>Sky, stands and grass of each ground's picture: a green day, a dusty afternoon, a night under lights.</summary>
    static readonly (Color sky, Color horizon, Color stands, Color grass, string caption)[] Looks =
    {
        (Color.Hex("#3B78C4"), Color.Hex("#CFE3F4"), Color.Hex("#24355E"), Color.Hex("#3F8433"), "GREEN DAY GROUND"),
        (Color.Hex("#D9A75F"), Color.Hex("#F4E1B5"), Color.Hex("#7A4B2A"), Color.Hex("#8C9A46"), "DUSTY PITCH"),
        (Color.Hex("#0B1030"), Color.Hex("#28306A"), Color.Hex("#151B3C"), Color.Hex("#2F7A36"), "NIGHT UNDER LIGHTS"),
    };

    /// <summary>
    /// Needs Menu's text arrays to exist already, since the cards write into them by index.
    /// </summary>
    public static void Build(SceneObject canvas, SceneObject overlay, Menu menu)
    {
        var page = MenuUi.Page(canvas, "StadiumSelection", new(2048, 0, 0));
        MenuUi.Heading(page, "CHOOSE A STADIUM", new(0, 250), 600f, 34f);
        var buttons = new UiButton[3];
        // Cards are centred at x = -410, 0 and 410; being 370 wide, they have 40 between them. The
        // button array counts from 0, hence n - 1, while the ground number counts from 1.
        for (int n = 1; n <= 3; n++) buttons[n - 1] = StadiumCard(page, menu, n, new(-410 + (n - 1) * 410, -20));
        PageUi.Label(page, "Hint", "The entry fee is paid when the match starts", new(0, -300), new(700, 28), 18f, Palette.Muted, shadow: true);
        menu.stadiumSelectionPage = page;
        menu.SetPageButtons("StadiumSelection", buttons);
        BuildFreeDeal(overlay, menu);
    }

    /// <summary>
    /// Returns the card's button so that Build can register the three together. The number n picks
    /// the look, the Menu slots and whether there is a lock.
    /// </summary>
    static UiButton StadiumCard(SceneObject page, Menu menu, int n, Vector2 at)
    {
        // Looks is indexed from 0, so ground 1 uses entry 0; a fourth ground would need a fourth
        // entry here.
        var look = Looks[n - 1];
        var card = PageUi.Panel(page, $"Stadium{n}", at, new(370, 440), Palette.CardTop, radius: 24f, bottom: Palette.CardBottom,
            outline: Palette.CardEdge, takesPointer: true);
        var button = card.Owner.AddComponent(new UiButton());
        // The handler captures this call's own n, so every card reports its own number and not the
        // final value of the loop in Build.
        button.AddListener(() => menu.OnStadiumSelected(n));

        // The panel's gradient serves as the sky, running from the sky colour at the top to the
        // horizon at the bottom. The stands, field and pitch are its children, so their positions
        // count from the picture's centre.
        var picture = PageUi.Panel(card.Owner, "Picture", new(0, 95), new(330, 200), look.sky, radius: 16f, bottom: look.horizon).Owner;
        PageUi.Panel(picture, "Stands", new(0, -10), new(330, 60), look.stands, bottom: look.stands.Scaled(0.7f));
        PageUi.Panel(picture, "Field", new(0, -70), new(330, 60), look.grass, radius: 16f, bottom: look.grass.Scaled(0.75f));
        PageUi.Panel(picture, "Pitch", new(0, -70), new(40, 44), Color.Hex("#C9B07A"));
        // Just the night ground gets floodlights. A tower reaches from y = -50 to 70, and its lamp
        // box from 62 to 82, so the two overlap and stay inside the picture, whose top is at 100.
        if (n == 3)
            foreach (float x in new[] { -130f, 130f })
            {
                PageUi.Panel(picture, "Tower", new(x, 10), new(8, 120), Color.Hex("#8A90A8"));
                PageUi.Panel(picture, "Lights", new(x, 72), new(44, 20), Color.Hex("#FFF6C8"), radius: 4f, outline: Color.White);
            }

        // Slot n is used directly, so the array needs a length of at least 4 and slot 0 is not
        // filled here.
        menu.stadiumNameTxt[n] = PageUi.Label(card.Owner, "Name", "", new(0, -30), new(340, 48), 36f, Color.White, bold: true, shadow: true);
        PageUi.Label(card.Owner, "Caption", look.caption, new(0, -64), new(340, 24), 16f, Palette.Muted, bold: true);
        var fee = PageUi.Panel(card.Owner, "Fee", new(0, -130), new(300, 70), Palette.Header, radius: 16f, outline: Palette.CardEdge.WithAlpha(0.6f)).Owner;
        PageUi.Label(fee, "Caption", "ENTRY FEE", new(-60, 0), new(150, 30), 18f, Palette.Muted, bold: true);
        MenuUi.Coin(fee, new(40, 0), 32f);
        menu.prices_StadiumTxt[n] = PageUi.Label(fee, "Amount", "", new(118, 0), new(100, 36), 26f, Palette.Gold, TextAlign.Left, bold: true);

        // Ground 1 has no lock panel and no unlock price, so unlockPriceTxt[1] is not set here and
        // code reading it must allow for that.
        if (n >= 2)
        {
            // The cover has the same centre and size as the picture. Its lower edge is at y = -5,
            // just above the name label, so the name and entry fee of a locked ground stay
            // readable.
            var lockPanel = PageUi.Panel(card.Owner, "Lock", new(0, 95), new(330, 200), new Color(0.02f, 0.03f, 0.08f, 0.78f), radius: 16f).Owner;
            var padlock = PageUi.Panel(lockPanel, "Padlock", new(0, 30), new(56, 46), Palette.Gold, radius: 8f, bottom: Palette.GoldDeep).Owner;
            // A clear panel with a gold outline makes a ring, whose lower part meets the top of
            // the padlock's body.
            PageUi.Panel(padlock, "Shackle", new(0, 32), new(36, 30), Color.Clear, radius: 15f, outline: Palette.Gold);
            PageUi.Label(lockPanel, "Locked", "LOCKED", new(0, -20), new(300, 30), 22f, Color.White, bold: true);
            menu.unlockPriceTxt[n] = PageUi.Label(lockPanel, "Unlock", "", new(0, -58), new(300, 30), 20f, Palette.Gold, bold: true);
            // The two locks live in separate fields instead of an array, so a further locked
            // ground would need its own field and branch.
            if (n == 2) menu.lockStadium2 = lockPanel; else menu.lockStadium3 = lockPanel;
        }
        return button;
    }

    /// <summary>The deal offered now and then when the balance is low; its two buttons answer it.</summary>
    static void BuildFreeDeal(SceneObject overlay, Menu menu)
    {
        var panel = PageUi.Group(overlay, "FreeDealCoins", Vector2.Zero, MenuUi.Screen);
        MenuUi.Dimmer(panel);
        var card = MenuUi.Card(panel, "Card", Vector2.Zero, new(560, 340), 28f, opaque: true);
        MenuUi.Heading(card, "FREE COINS!", new(0, 115), 500f, 38f);
        MenuUi.Coin(card, new(0, 30), 80f);
        // The line is kept in Menu so it can be reworded; the amount in this starting text is
        // typed in and not taken from Menu.VideoCoins.
        menu.freeDealCoinsTxt = PageUi.Label(card, "Line", "Watch a short video and get 1000 coins", new(0, -40), new(500, 30), 21f, Color.White);
        var yes = MenuUi.GoButton(card, "Yes", "WATCH", new(-120, -115), new(200, 60), menu.YesGetFreeCoinsDeal, 24f);
        var no = MenuUi.DarkButton(card, "No", "NO THANKS", new(120, -115), new(200, 60), menu.NoAtFreeCoinsDeal, 22f);
        panel.SetActive(false);
        menu.freeDealCoins = panel;
        // WATCH is put under VideoReadiness because it depends on a video, while NO THANKS is left
        // out so that declining does not.
        panel.AddComponent(new VideoReadiness { buttons = { yes } });
        menu.SetPageButtons("FreeDeal", yes, no);
    }
}
