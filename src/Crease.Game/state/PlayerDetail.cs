namespace Crease.Game.state;

/// <summary>One player of a country: name, captaincy, hand, role and career records.</summary>
public class PlayerDetail
{
    public string playerName = "";
    public bool isCaptain;
    public playingStyle handType = playingStyle.rightHand;
    public playerType playerType = playerType.bowler;
    public BattingDetail? battingDetail;
    public BowlingDetail? bowlingDetail;
}
