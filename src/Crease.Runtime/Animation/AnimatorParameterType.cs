/*
 * Tags each controller parameter, whatever its kind, beside a float default.
 */
namespace Crease.Runtime.Animation;

/// <summary>
/// AddBool stores true as 1f; AddTrigger always passes 0f.
/// </summary>
public enum AnimatorParameterType { Float, Bool, Int, Trigger }
