namespace Sixfold.Engine;

/// <summary>The fog and light of a scene, in force while it runs.</summary>
public sealed class Atmosphere : Component
{
    public bool HasFog { get; set; } = true;

    /// <summary>Its alpha is how thick the fog gets.</summary>
    public Color Fog { get; set; }

    public float FogStart { get; set; } = 15;
    public float FogEnd { get; set; } = 60;

    /// <summary>Multiplies everything that is lit.</summary>
    public Color Light { get; set; } = Air.Clear.Light;

    /// <summary>Multiplies the side that is turned from the sun.</summary>
    public Color Shade { get; set; } = Air.Clear.Shade;

    public Color Rim { get; set; } = Air.Clear.Rim;

    internal Air Air => new(HasFog ? Fog : default, FogStart, FogEnd, Light, Shade, Rim);

    protected override void OnEnabled() => World.Scenery.Atmospheres.Add(this);

    protected override void OnDisabled() => World.Scenery.Atmospheres.Remove(this);
}
