/*
 * Holds the wording of each message and the action behind its button, which
 * PopUpManager.SetMessage looks up by TypeOfMessage.
 */
namespace Crease.Game.frontend;

/// <summary>The message box's vocabulary, word for word.</summary>
public static class PopUpTexts
{
    const string Awesome = "AWESOME", Congratulations = "CONGRATULATIONS!", Oops = "OOPS!";
    const string Share = "Would you like to share about this with friends";

    /// <summary>
    /// A type without an entry makes SetMessage log a warning and open the box with its labels
    /// unchanged, so a new enum value needs a line here. In the fourth text, "" blanks the bottom
    /// label while null leaves it untouched. The action goes to the yes button, except for
    /// pleaseWait, where it goes to retry. Keys are set through the indexer, so a repeated key
    /// would silently replace the earlier entry instead of throwing.
    /// </summary>
    public static readonly IReadOnlyDictionary<TypeOfMessage, PopUpText> All = new Dictionary<TypeOfMessage, PopUpText>
    {
        [TypeOfMessage.levelisUnlock_Succ] = new(Awesome, Congratulations, "You just unlock a new Level", Share, PopUpAction.Nothing),
        [TypeOfMessage.playerIsUnlock_Succ] = new(Awesome, Congratulations, "You just unlock a new Vehicle", Share, PopUpAction.Nothing),
        [TypeOfMessage.insufficentCoins] = new(Oops, "INSUFFICIENT COINS!", "You have insufficient Coins", null, PopUpAction.Close),
        [TypeOfMessage.GetCoins_Succ] = new(Awesome, Congratulations, "You just reward some Coins",
            "Would you like to get some more free Coins ?", PopUpAction.WatchForCoins),
        [TypeOfMessage.GetGems_Succ] = new(Awesome, Congratulations, "You just reward some Gems",
            "Would you like to get some more free GEMS ?", PopUpAction.WatchForGems),
        [TypeOfMessage.pleaseWait] = new("LOADING", "PLEASE WAIT!", "If Video don\u2019t load please click retry\n", "", PopUpAction.Nothing),
        [TypeOfMessage.insufficentGems] = new(Oops, "INSUFFICIENT GEMS!", "You have insufficient Gems", null, PopUpAction.Close),
        [TypeOfMessage.facebookloginSucc] = new(Awesome, Congratulations, "You just reward 250 coins for first time login", "", PopUpAction.Close),
        [TypeOfMessage.googleloginsucc] = new(Awesome, Congratulations, "You just reward 250 coins for first time login", "", PopUpAction.Close),
        [TypeOfMessage.youtubsubsSucc] = new(Awesome, Congratulations,
            "You just rewarded some 1,000 coins for subscribing our channel", "", PopUpAction.Close),
    };
}
