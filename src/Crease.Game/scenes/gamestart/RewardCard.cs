using Crease.Runtime.Scenes;
using Crease.Runtime.UI;

namespace Crease.Game.scenes.gamestart;

/// <summary>What a built reward panel hands back to be wired: the panel, its card, the two amounts, the doubling button and what lights the video buttons.</summary>
sealed record RewardCard(SceneObject Panel, SceneObject Card, UiText Reward, UiText Reward2X, UiButton Claim2X, VideoReadiness Readiness);
