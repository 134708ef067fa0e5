using System.Collections;
using System.Numerics;
using Crease.Runtime.Logging;
using Crease.Runtime.Rendering;
using Crease.Runtime.Scenes;
using Crease.Runtime.Timing;

namespace Crease.Game.audio;

/// <summary>
/// Brings a stand's crowd to life: shows the cells of its texture sheet one after another, row by
/// row and left to right, by moving the main texture offset of the stand's own material. The
/// material's texture scale is expected to cover one cell.
/// </summary>
public sealed class UVAnimation : Behaviour
{
    /// <summary>Cells across and down the sheet; whole numbers, at least 1 each.</summary>
    public Vector2 textureMatrix;
    public float timeBetweenFrames = 0.1f;
    public float minStartDelay = 0.5f, maxStartDelay = 0.5f;
    /// <summary>A routine is running.</summary>
    public bool animate;
    /// <summary>The animation is wanted; the scene sets it.</summary>
    public bool animateCrowd;
    public float _xOffset, _yOffset;
    MeshRenderer? _renderer;
    Coroutine? routine;
    bool refused;

    /// <summary>Draws the start delays; the crowd's own source, so that it takes nothing from the match's.</summary>
    public Random random = new(1);

    public override void Start()
    {
        _renderer = Owner.GetComponent<MeshRenderer>();
        if (_renderer != null) _renderer.Material = _renderer.Material.Clone();
        if (!IsValidSheet(textureMatrix))
        {
            refused = true;
            Log.Warning($"UVAnimation on {Owner.Name}: a sheet of {textureMatrix.X} × {textureMatrix.Y} cells cannot be animated");
            return;
        }
        _xOffset = 1f / Columns;
        _yOffset = 1f / Rows;
        if (animateCrowd) Begin();
    }

    /// <summary>Whole, positive numbers of columns and rows; anything else would divide by zero or never wait.</summary>
    public static bool IsValidSheet(Vector2 matrix) =>
        matrix.X >= 1f && matrix.Y >= 1f && matrix.X == MathF.Floor(matrix.X) && matrix.Y == MathF.Floor(matrix.Y)
        && float.IsFinite(matrix.X) && float.IsFinite(matrix.Y);

    int Columns => (int)textureMatrix.X;
    int Rows => (int)textureMatrix.Y;

    // Switched on again after a pass ended with it off, or shown again after a hide ended its routine
    // (the theme rule hides every stadium's crowd but the chosen one's): one new routine, never a second.
    public override void Update()
    {
        if (routine is { IsDone: true }) animate = false;
        if (!refused && !animate && animateCrowd && _renderer.IsAlive()) Begin();
    }

    void Begin()
    {
        animate = true;
        routine = StartCoroutine(Animate());
    }

    IEnumerator Animate()
    {
        yield return new WaitForSeconds(StartDelay());
        while (true)
        {
            if (!_renderer.IsAlive() || !animateCrowd)
            {
                animate = false;
                yield break;
            }
            float x = 0f, y = 0f;
            for (int row = 0; row < Rows; row++)
            {
                for (int column = 0; column < Columns; column++)
                {
                    _renderer.Material.MainTextureOffset = new Vector2(x, y);
                    yield return new WaitForSeconds(timeBetweenFrames);
                    x = Step(x + _xOffset, 1f);
                }
                y = Step(y - _yOffset, -1f);
            }
        }
    }

    // Within a hair of a whole sheet counts as a whole sheet, so a float sum of thirds still wraps.
    static float Step(float value, float wrapAt)
    {
        const float Slack = 1e-4f;
        return (wrapAt > 0f ? value >= wrapAt - Slack : value <= wrapAt + Slack) ? 0f : value;
    }

    float StartDelay()
    {
        float lo = MathF.Max(0f, minStartDelay), hi = MathF.Max(lo, maxStartDelay);
        return lo + (hi - lo) * (float)random.NextDouble();
    }
}
