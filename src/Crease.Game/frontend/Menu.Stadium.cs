using Crease.Game.state;
using Crease.Runtime.Logging;
using Crease.Runtime.Mathematics;

namespace Crease.Game.frontend;

// The stadium page: locks, unlock prices, entry fees and the free-coins deal.
public sealed partial class Menu
{
    public readonly string[] stadiumName = { StadiumNames.Of(1), StadiumNames.Of(1), StadiumNames.Of(2), StadiumNames.Of(3), "Oculus", "Kolka", "Spri" };
    public readonly int[] prices_Stadium = StadiumPrices.Unlock;
    public readonly int[] requiredMonenyToPlay = StadiumPrices.EntryFee;
    public int stadiumIndex;

    /// <summary>The balance at which the free-coins deal may be offered.</summary>
    public const int FreeDealBalance = 500;

    public void TweenStadiumSelection()
    {
        currentPage = "StadiumSelection";
        ResetBatsManAndBowlerData();
        CountStadiumOpening();
        CheckStadiumLock();
        SlideIn(stadiumSelectionPage);
        CheckStadiumDetail();
    }

    public void DeTweenStadiumSelection()
    {
        // The free-coins deal belongs to this page: left open, it would take the next page's back key.
        freeDealCoins?.SetActive(false);
        SlideOut(stadiumSelectionPage);
    }

    /// <summary>The free-coins deal comes up every few openings of the page while the balance is low.</summary>
    void CountStadiumOpening()
    {
        // From 0 the count goes to 1 and 2, so the deal can first come on the third opening. A
        // balance above 500 lets the count run on past 2, and the deal then comes at the first
        // opening with 500 or less.
        if (stadiumOpenCount < 2) stadiumOpenCount++;
        else if (GameData.GetCoins() > FreeDealBalance) stadiumOpenCount++;
        else
        {
            freeDealCoins?.SetActive(true);
            // From minus one the count passes 0, 1 and 2, so the next deal is possible on the
            // fourth opening after this one.
            stadiumOpenCount = -1;
        }
    }

    public void CheckStadiumLock()
    {
        lockStadium2?.SetActive(!GameData.IsStadiumUnlock(2));
        lockStadium3?.SetActive(!GameData.IsStadiumUnlock(3));
    }

    public void CheckStadiumDetail()
    {
        for (int j = 1; j < prices_StadiumTxt.Length && j < requiredMonenyToPlay.Length; j++)
        {
            // Despite its name this label carries the entry fee; the unlock price goes to
            // unlockPriceTxt below.
            if (prices_StadiumTxt[j] is { } fee) fee.Text = requiredMonenyToPlay[j].ToString();
            if (stadiumNameTxt[j] is { } name) name.Text = stadiumName[j];
            if (j < unlockPriceTxt.Length && unlockPriceTxt[j] is { } price)
                price.Text = prices_Stadium[j] == 0 ? "TAP TO UNLOCK FREE" : $"UNLOCK  ·  {prices_Stadium[j]} COINS";
        }
    }

    public void OnNextStadium()
    {
        if (stadiumIndex < prices_Stadium.Length - 1) { stadiumIndex++; CheckStadiumDetail(); }
    }

    public void OnPreStadium()
    {
        if (stadiumIndex > 1) { stadiumIndex--; CheckStadiumDetail(); }
    }

    /// <summary>
    /// The range of n is not checked here; OnStadiumSelected does that before it calls.
    /// </summary>
    public bool IsPossibleToPlayWithStadium(int n) => GameData.GetCoins() >= requiredMonenyToPlay[n];

    public void OnStadiumSelected(int stadiumNo)
    {
        if (PageLocked || currentPage != "StadiumSelection") return;
        if (stadiumNo < 1 || stadiumNo >= requiredMonenyToPlay.Length) { Log.Warning($"There is no stadium {stadiumNo}"); return; }
        string name = stadiumName[stadiumNo];
        if (!GameData.IsStadiumUnlock(stadiumNo))
        {
            int price = prices_Stadium[stadiumNo];
            if (GameData.GetCoins() < price)
            {
                ShortOfCoins($"Unlocking {name} costs {price} coins: you have {GameData.GetCoins()}");
                return;
            }
            GameData.BuyStadium(stadiumNo, price);
            Log.Info($"Stadium {stadiumNo} unlocked for {price} coins");
            UpdateCurrency();
            CheckStadiumLock();
            CheckStadiumDetail();
            // The unlock is what the tap did: a fee the balance cannot pay yet is said on the next tap, not as a failed unlock.
            if (!IsPossibleToPlayWithStadium(stadiumNo)) return;
        }
        if (!IsPossibleToPlayWithStadium(stadiumNo))
        {
            ShortOfCoins($"A match at {name} costs {requiredMonenyToPlay[stadiumNo]} coins: you have {GameData.GetCoins()}");
            return;
        }
        GameData.SetCurrentStadium(stadiumNo);
        DeTweenStadiumSelection();
        if (isTournament)
        {
            // Back and forward again keeps the opponent the toss page showed; a new side of the player's draws afresh.
            if (opponentDrawnFor != currentSelecedCountryYourTeam) SelectRandomTeam();
            OnPlayerStat();
        }
        else TweenPlayerStat();
        SetTheme();
    }

    void ShortOfCoins(string why)
    {
        Log.Info(why);
        PopUpManager.instance?.SetMessage(TypeOfButton.yesNo, TypeOfMessage.insufficentCoins);
        PopUpManager.instance?.SetBottomLine(why);
    }

    /// <summary>The player's side the tournament's opponent was drawn for in this set-up; empty before a draw.</summary>
    string opponentDrawnFor = "";

    /// <summary>The tournament's opponent: any other country, drawn evenly.</summary>
    public void SelectRandomTeam()
    {
        string you = currentSelecedCountryYourTeam;
        opponentDrawnFor = you;
        var candidates = countryList.Where(c => c != you).ToList();
        if (candidates.Count == 0) { Log.Error("No country is left to play the tournament against"); return; }
        string opp = candidates[GameRandom.Range(0, candidates.Count)];
        currentSelectedCountryOppTeam = opp;
        GameData.SetYourCurrentTeam(you);
        GameData.SetOppCurrentTeam(opp);
        currentIndexYourTeam = countryList.IndexOf(you);
        currentIndexOpponentTeam = countryList.IndexOf(opp);
        var field = GameSave.instance?.tournamentAvailableCountry;
        if (field == null) return;
        field.Clear();
        field.Add(you);
        field.Add(opp);
        field.AddRange(candidates.Where(c => c != opp));
    }

    /// <summary>
    /// Clears both sides' runs and balls from the last match, each player under his own country,
    /// and the lists of dismissed players and bowlers.
    /// </summary>
    public void ResetBatsManAndBowlerData() =>
        PlayerFigures.ResetFor(currentSelecedCountryYourTeam, currentSelectedCountryOppTeam);
}
