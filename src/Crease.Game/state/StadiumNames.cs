namespace Crease.Game.state;

/// <summary>The one name of each ground, on its page, the match's start and the big screen alike.</summary>
public static class StadiumNames
{
    static readonly string[] Names = { "Roma", "Chennai", "Avalon" };

    /// <summary>The name of stadium 1 to 3; any other number is the free ground, Roma.</summary>
    public static string Of(int stadium) => stadium >= 1 && stadium <= Names.Length ? Names[stadium - 1] : Names[0];
}
