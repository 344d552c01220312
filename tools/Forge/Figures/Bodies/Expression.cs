namespace Sixfold.Forge;

/// <summary>The state of a face. Every figure has each of <see cref="All"/> as a morph shape.</summary>
/// <param name="Lid">How far the upper lids are down, from 0 to 1.</param>
/// <param name="Frown">Above 0 the lids and brows slope down towards the nose; below 0, up.</param>
/// <param name="Brow">How far the brows are raised.</param>
/// <param name="Smile">Above 0 the mouth's corners are up.</param>
/// <param name="Gape">How far the mouth is open, from 0 to 1.</param>
public sealed record Expression(float Lid = 0, float Frown = 0, float Brow = 0, float Smile = 1, float Gape = 0)
{
    public const string Blink = "blink";
    public const string Happy = "happy";
    public const string Surprised = "surprised";
    public const string Sad = "sad";
    public const string Angry = "angry";
    public const string Wink = "wink";
    public const string Hurt = "hurt";

    /// <summary>Each expression, as a change to a figure's own resting face.</summary>
    public static IReadOnlyList<(string Name, Func<Expression, Expression> From)> All { get; } =
    [
        (Blink, rest => rest with { LeftShut = -1, RightShut = -1 }),
        (
            Happy,
            _ =>
                new(Brow: 0.6f, Smile: 1.2f, Gape: 0.85f)
                {
                    LeftShut = 1,
                    RightShut = 1,
                    MouthWidth = 1.2f,
                }
        ),
        (Surprised, _ => new(Frown: -0.2f, Brow: 1.2f, Smile: -0.3f, Gape: 0.9f) { MouthWidth = 0.6f }),
        (Sad, _ => new(Lid: 0.22f, Frown: -0.9f, Smile: -0.9f) { MouthWidth = 0.8f }),
        (Angry, _ => new(Lid: 0.16f, Frown: 1.1f, Brow: -0.4f, Smile: -0.5f, Gape: 0.75f) { MouthWidth = 1.15f }),
        (Wink, _ => new(Brow: 0.3f, Smile: 1.2f, Gape: 0.55f) { LeftShut = 1 }),
        (Hurt, _ => new(Frown: -1, Smile: -1, Gape: 0.6f) { LeftShut = 0.3f, RightShut = 0.3f }),
    ];

    /// <summary>Null for an open eye; for a shut one, how its line arches: up for 1 and down for -1.</summary>
    public float? LeftShut { get; init; }
    public float? RightShut { get; init; }
    public float MouthWidth { get; init; } = 1;
}
