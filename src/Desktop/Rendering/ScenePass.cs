using Silk.NET.OpenGL;

namespace Sixfold.Desktop;

/// <summary>
/// Draws what the cameras see: toon meshes with their outlines, then shadows, the meshes that receive none, sheers and
/// effects.
/// </summary>
public sealed class ScenePass : IDisposable
{
    const float RimStrength = 0.34f;
    const int ReflectionUnit = 1;

    // An outline keeps its width in the world between these limits, given as shares of half the picture's height.
    const float ThinnestOutline = 1.3f / 320;
    const float ThickestOutline = 3f / 320;

    readonly Graphics graphics;
    readonly GL gl;
    readonly DeviceCopies<Mesh, DeviceMesh> meshes;
    readonly Dictionary<(Coat, bool Textured, bool Reflective), ShaderProgram> programs = [];
    readonly StillStage stage = new();
    readonly ShaderProgram effectProgram;
    readonly uint effectLayout;
    readonly uint effectBuffer;
    int frames;

    /// <summary>How many sheer draws the screen's cameras had in the last frame.</summary>
    int screenSheers;

    enum Coat
    {
        Toon,
        Unlit,
        Outline,
    }

    public ScenePass(Graphics graphics)
    {
        (this.graphics, gl) = (graphics, graphics.Gl);
        meshes = new(mesh => new DeviceMesh(gl, mesh));
        effectProgram = new ShaderProgram(gl, MeshShaders.EffectVertex, MeshShaders.EffectFragment);
        (effectLayout, effectBuffer) = (gl.GenVertexArray(), gl.GenBuffer());
        gl.BindVertexArray(effectLayout);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, effectBuffer);
        DeviceMesh.DescribeFields<EffectVertex>(gl);
        gl.BindVertexArray(0);
    }

    /// <param name="screenHidden">
    /// The screen is covered, so the cameras that draw on it only ready what they see, unless that is new to the device
    /// or its sheers changed in number.
    /// </param>
    public void Draw(List<SceneView> views, bool screenHidden = false)
    {
        frames++;
        meshes.Sweep();
        if (views.Count == 0)
            return;

        // A covered frame readies what is new to the device, and draws whole when the count of sheer draws changes:
        // figures that faded in under the cover turn solid then, and a figure's first solid frame is the renderer's
        // dearest, so it is paid while the cover still hides the screen.
        var sheers = 0;
        foreach (var view in views)
            if (view.Target == null)
                sheers += view.Sheers.Count;
        var sheersChanged = sheers != screenSheers;
        screenSheers = sheers;

        gl.Enable(EnableCap.DepthTest);
        gl.DepthFunc(DepthFunction.Lequal);
        foreach (var view in views)
            if (!screenHidden || view.Target != null || sheersChanged || !Ready(view))
                Draw(view);
        gl.BindVertexArray(0);
        gl.DepthMask(true);
        graphics.Target(null);
    }

    void Draw(SceneView view)
    {
        graphics.Target(view.Target);
        gl.DepthMask(true);
        graphics.SetBlend(Blend.Opaque);
        var solids = view.Solids;
        if (stage.Sort(view, graphics.TargetSize) && CopyStage(view))
            solids = stage.Moving;
        else
            Clear(view);

        var overShadows = 0;
        foreach (var draw in solids)
            if (draw.Look.ReceivesShadows)
                Draw(view, draw, withOutline: true);
            else
                overShadows++;

        graphics.SetBlend(Blend.Alpha);
        Draw(view, view.Shadows);
        if (overShadows > 0)
        {
            // The patches write no depth, so what comes after them covers them wherever it is in front of the ground.
            graphics.SetBlend(Blend.Opaque);
            gl.DepthMask(true);
            foreach (var draw in solids)
                if (!draw.Look.ReceivesShadows)
                    Draw(view, draw, withOutline: true);
            graphics.SetBlend(Blend.Alpha);
        }
        foreach (var draw in view.Sheers)
            DrawSheer(view, draw);
        Draw(view, view.Effects);
    }

    /// <summary>
    /// Gives the device its copies of what a view shows, without drawing any of it. False when one of them is new: the
    /// view is then drawn after all, so that the cost of a first drawing falls where nobody sees it.
    /// </summary>
    bool Ready(SceneView view)
    {
        var made = meshes.Made;
        foreach (var draw in view.Solids)
            Ready(draw);
        foreach (var draw in view.Sheers)
            Ready(draw);
        return meshes.Made == made;
    }

    void Ready(in MeshDraw draw)
    {
        meshes[draw.Mesh].Bind(draw, frames);
        if (draw.Picture is { } picture)
            graphics.Bind(picture);
        if (draw.Material.Reflection?.Texture is { IsDisposed: false } reflected)
            graphics.Bind(reflected, ReflectionUnit);
    }

    void Clear(SceneView view)
    {
        if (view.Background is { } background)
            graphics.Clear((Vector4)(background with { A = 1 }) * background.A);
        else
            gl.Clear(ClearBufferMask.DepthBufferBit);
    }

    /// <summary>Starts the screen from the picture of the still stage, drawing that first if it is not yet.</summary>
    bool CopyStage(SceneView view)
    {
        var picture = stage.Picture!;
        if (!stage.IsDrawn)
        {
            graphics.Target(picture);
            Clear(view);
            foreach (var draw in stage.Still)
                Draw(view, draw, withOutline: true);
            stage.Drawn();
            graphics.Target(view.Target);
            gl.DepthMask(true);
        }
        // The first copy shows whether the device can make it; if not, the stage is drawn anew every frame.
        var proving = !stage.IsProven;
        if (proving)
            graphics.IsAllWell();
        graphics.CopyFrom(picture);
        if (proving)
            (stage.IsProven, stage.IsRefused) = (true, !graphics.IsAllWell());
        return !stage.IsRefused;
    }

    void DrawSheer(SceneView view, in MeshDraw draw)
    {
        // A fading solid first marks its depth, or its insides would show through it.
        if (draw.Material.Blend == Blend.Opaque)
        {
            gl.DepthMask(true);
            gl.ColorMask(false, false, false, false);
            Draw(view, draw, withOutline: false);
            gl.ColorMask(true, true, true, true);
        }
        gl.DepthMask(false);
        Draw(view, draw, withOutline: true);
    }

    void Draw(SceneView view, in MeshDraw draw, bool withOutline)
    {
        var material = draw.Material;
        var mesh = meshes[draw.Mesh];
        mesh.Bind(draw, frames);
        var turnsOver = draw.ToWorld.GetDeterminant() < 0 != view.InvertsCulling;
        gl.FrontFace(turnsOver ? FrontFaceDirection.CW : FrontFaceDirection.Ccw);

        Cull(material.DoubleSided ? null : TriangleFace.Back);
        Use(material.Unlit ? Coat.Unlit : Coat.Toon, view, draw);
        mesh.Draw();
        graphics.DrawCalls++;
        if (!withOutline || material.Outline <= 0)
            return;

        // The outline is the far side of the same mesh, blown up a little.
        Cull(TriangleFace.Front);
        Use(Coat.Outline, view, draw);
        mesh.Draw();
        graphics.DrawCalls++;
    }

    void Use(Coat coat, SceneView view, in MeshDraw draw)
    {
        var (material, look, air) = (draw.Material, draw.Look, view.Air);
        var texture = coat == Coat.Outline ? null : draw.Picture;
        var reflection = coat == Coat.Outline ? null : material.Reflection;
        // A surface seen in its own picture shows no picture, since that is being drawn.
        var reflected = reflection?.Texture is { IsDisposed: false } picture && picture != view.Target ? picture : null;
        var program = ProgramFor(coat, texture != null, reflected != null);
        program.Use();
        if (texture != null)
        {
            graphics.Bind(texture);
            program.Set("sheet", draw.Sheet ?? MeshDraw.WholeSheet);
        }
        if (reflected != null)
        {
            graphics.Bind(reflected, ReflectionUnit);
            program.Set("reflection", ReflectionUnit);
            program.Set("reflectionStrength", reflection!.Strength);
        }

        var isSheer = material.Blend != Blend.Opaque;
        var covers = material.Blend != Blend.Additive;
        program.Set("toCamera", draw.ToWorld * view.WorldToCamera);
        program.Set("projection", view.Projection);
        program.Set("tint", look.Tint * (isSheer ? material.Colour : material.Colour with { W = 1 }));
        program.Set("look", new Vector4(look.Flash, look.Grey, isSheer ? 1 : 0, covers ? 1 : 0));
        program.Set("fog", material.Fogged ? air.Fog : default);
        program.Set("fogRange", new Vector2(air.FogStart, 1 / Math.Max(air.FogEnd - air.FogStart, 0.01f)));
        if (coat == Coat.Outline)
            program.Set("pen", new Vector3(material.Outline, ThinnestOutline, ThickestOutline));
        if (coat != Coat.Toon)
            return;
        program.Set("light", air.Light);
        program.Set("shade", air.Shade);
        program.Set("rim", look.Back ?? air.Rim with { A = RimStrength });
    }

    ShaderProgram ProgramFor(Coat coat, bool textured, bool reflective)
    {
        if (programs.TryGetValue((coat, textured, reflective), out var known))
            return known;
        var switches =
            $"#define {coat.ToString().ToUpperInvariant()}\n"
            + (textured ? "#define TEXTURED\n" : "")
            + (reflective ? "#define REFLECTIVE\n" : "");
        return programs[(coat, textured, reflective)] = new(
            gl,
            switches + MeshShaders.Vertex,
            switches + MeshShaders.Fragment
        );
    }

    void Draw(SceneView view, EffectBatch batch)
    {
        if (batch.Vertices.IsEmpty || view.Shapes == null)
            return;
        gl.DepthMask(false);
        Cull(null);
        graphics.Bind(view.Shapes);
        effectProgram.Use();
        effectProgram.Set("toPicture", view.WorldToCamera * view.Projection);
        gl.BindVertexArray(effectLayout);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, effectBuffer);
        gl.BufferData(BufferTargetARB.ArrayBuffer, batch.Vertices, BufferUsageARB.StreamDraw);
        gl.DrawArrays(PrimitiveType.Triangles, 0, (uint)batch.Vertices.Length);
        graphics.DrawCalls++;
    }

    void Cull(TriangleFace? side)
    {
        if (side == null)
        {
            gl.Disable(EnableCap.CullFace);
            return;
        }
        gl.Enable(EnableCap.CullFace);
        gl.CullFace(side.Value);
    }

    public void Dispose()
    {
        meshes.Dispose();
        stage.Dispose();
        effectProgram.Dispose();
        foreach (var program in programs.Values)
            program.Dispose();
        gl.DeleteBuffer(effectBuffer);
        gl.DeleteVertexArray(effectLayout);
    }
}
