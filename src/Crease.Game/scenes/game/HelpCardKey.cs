using Crease.Runtime.Input;
using Crease.Runtime.Scenes;

namespace Crease.Game.scenes.game;

/// <summary>Enter answers a help card's "GOT IT" as a click would, while the card is up.</summary>
sealed class HelpCardKey : Behaviour
{
    public Action? onOk;

    public override void Update()
    {
        if (GameInput.GetKeyDown(Key.Enter)) onOk?.Invoke();
    }
}
