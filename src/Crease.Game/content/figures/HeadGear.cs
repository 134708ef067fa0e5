namespace Crease.Game.content.figures;

/// <summary>What a figure wears on its head (always the "D_Helmet" kit part).</summary>
public enum HeadGear { Helmet, Cap, UmpireHat }
