using System.Numerics;

namespace Zeltor.Kit;

/// <summary>What a module scene asks of the level-flow scaffold.</summary>
public sealed class LevelFlowOptions
{
    /// <summary>The module's title, shown large on the ready window.</summary>
    public string Title { get; init; } = "";

    /// <summary>A one-line hint under the title ("Drag to steer"); none when empty.</summary>
    public string Hint { get; init; } = "";

    /// <summary>Show the points of this level on the HUD (the module counts them with the scene's ScoreManager).</summary>
    public bool ShowScore { get; init; }

    /// <summary>Show the stored coin balance on the HUD.</summary>
    public bool ShowCurrency { get; init; }

    /// <summary>The colour theme; the kit picks one for the module when null.</summary>
    public KitTheme? Theme { get; init; }

    /// <summary>A tap anywhere on the ready window starts the level; off when the module wires its own start control.</summary>
    public bool TapToStart { get; init; } = true;

    /// <summary>The feel of the music loop; the kit picks one for the module when null.</summary>
    public MusicMood? Mood { get; init; }

    public bool Camera { get; init; } = true;

    public Vector3 CameraPosition { get; init; } = new(0f, 9f, -10f);

    public Vector3 CameraLookAt { get; init; } = new(0f, 0f, 4f);

    public float FieldOfView { get; init; } = 55f;

    public bool Sun { get; init; } = true;

    /// <summary>Lay a ground plane of <see cref="GroundSize"/> at y = 0.</summary>
    public bool Ground { get; init; }

    public Vector2 GroundSize { get; init; } = new(40f, 40f);
}
