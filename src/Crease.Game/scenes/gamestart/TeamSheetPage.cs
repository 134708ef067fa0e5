using Crease.Game.frontend;
using Crease.Runtime.Scenes;
using Crease.Runtime.UI;

namespace Crease.Game.scenes.gamestart;

/// <summary>A selection page: a card with the team sheet, its header and flag, the go-on button and the note shown while the computer chooses.</summary>
sealed class TeamSheetPage
{
    public required SceneObject Panel { get; init; }
    public required TeamDetail Sheet { get; init; }
    public required UiText Header { get; init; }
    public required UiImage Flag { get; init; }
    public required SceneObject OpponentNote { get; init; }
    public required UiButton Done { get; init; }
}
