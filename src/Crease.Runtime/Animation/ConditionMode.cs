namespace Crease.Runtime.Animation;

/// <summary>How a condition reads its parameter. Greater and Less work on floats and ints.</summary>
public enum ConditionMode { Greater, Less, Equals, NotEquals, IsTrue, IsFalse, Trigger }
