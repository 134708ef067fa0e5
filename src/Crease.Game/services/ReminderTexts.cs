namespace Crease.Game.services;

/// <summary>The return reminders' texts, in the order they are posted (1 h, then days 1 to 8, then day 15).</summary>
public static class ReminderTexts
{
    public static readonly string[] All =
    {
        "The pitch is rolled and the stumps are in. One more over?",
        "Your openers are padded up and waiting. Time to bat!",
        "The crowd is back in the stands. Come and give them a six!",
        "A fresh new ball is waiting for your quicks.",
        "Your captain has picked the side. All that's missing is you.",
        "Can you chase down a big total today?",
        "The tournament trophy is still up for grabs.",
        "A week without cricket? The nets miss you.",
        "Collect your coins and unlock a new stadium tonight.",
        "The world's best sides are lining up. Take them on!",
    };
}
