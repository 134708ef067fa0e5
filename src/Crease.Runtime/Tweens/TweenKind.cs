/*
 * Selects whether TweenSystem.Apply writes position, scale or calls OnValue.
 */
namespace Crease.Runtime.Tweens;

public enum TweenKind { MoveLocal, Scale, Value }
