namespace Sixfold.Desktop;

/// <summary>
/// The shaders of the 3D pass. A software renderer pays for every line of a fragment shader at every pixel, taken
/// or not, so colour is worked out at the vertices and each kind of surface is compiled on its own.
/// </summary>
static class MeshShaders
{
    public const string Vertex = """
        layout(location = 0) in vec3 position;
        layout(location = 1) in vec3 normal;
        layout(location = 2) in vec4 paint;
        layout(location = 3) in vec2 place;

        uniform mat4 toCamera;
        uniform mat4 projection;
        uniform vec4 tint;
        uniform vec4 look; // flash, grey, whether the paint's alpha is opacity, whether the surface covers
        uniform vec4 fog;
        uniform vec2 fogRange; // start, 1 / depth

        // Gives the colour premultiplied, as it is blended.
        vec4 finish(vec3 colour, float depth) {
            colour = mix(colour, vec3(dot(colour, vec3(0.24, 0.47, 0.09))), look.y);
            colour = mix(colour, vec3(1.0), look.x);
            colour = mix(colour, fog.rgb * look.w, fog.a * clamp((depth - fogRange.x) * fogRange.y, 0.0, 1.0));
            return vec4(colour, look.w) * tint.a * mix(1.0, paint.a, look.z);
        }

        #if defined(OUTLINE)
        const vec3 Ink = vec3(0.05, 0.05, 0.14);
        const float InkWidth = 0.024;
        uniform vec3 pen; // width factor, thinnest and thickest as shares of half the picture's height
        flat out vec4 colour;
        #else
        out vec4 colour;
        #endif

        #if defined(TOON)
        // The sun stands over the camera's left shoulder, so a face is never turned to the dark.
        const vec3 Sun = normalize(vec3(-0.5, 0.62, -0.6));
        const vec3 RimSide = normalize(vec3(0.8, 0.55, 0.0));
        uniform vec4 light;
        uniform vec4 shade;
        out vec2 edges;
        flat out vec3 shading;
        #endif

        #if defined(TEXTURED)
        uniform vec4 sheet; // scale, then offset, of the part of the picture shown
        out vec2 uv;
        #endif
        #if defined(REFLECTIVE)
        out vec4 onScreen;
        #endif

        void main() {
            vec4 seen = toCamera * vec4(position, 1.0);
            vec3 own = paint.rgb * tint.rgb;
        #if defined(OUTLINE)
            vec3 facing = normalize(mat3(toCamera) * normal);
            float unitsInHalfHeight = (projection * seen).w / projection[1][1];
            float width = pen.x * clamp(InkWidth, pen.y * unitsInHalfHeight, pen.z * unitsInHalfHeight);
            seen.xyz += facing * width + normalize(seen.xyz) * width;
            colour = finish(Ink + own * 0.1, seen.z);
        #elif defined(TOON)
            vec3 facing = normalize(mat3(toCamera) * normal);
            float lit = mix(paint.a, 1.0, look.z);
            float grazing = 1.0 + dot(facing, normalize(seen.xyz));
            edges = vec2((dot(facing, Sun) - 0.14) * 14.0, (grazing * dot(facing, RimSide) - 0.42) * 9.0) + 0.5;
            shading = mix(vec3(1.0), shade.rgb, lit * (1.0 - look.x));
            colour = finish(own * mix(vec3(1.0), light.rgb, lit), seen.z);
        #else
            colour = finish(own, seen.z);
        #endif
        #if defined(TEXTURED)
            uv = place * sheet.xy + sheet.zw;
        #endif
            gl_Position = projection * seen;
        #if defined(REFLECTIVE)
            onScreen = gl_Position;
        #endif
        }
        """;

    public const string Fragment = """
        #if defined(OUTLINE)
        flat in vec4 colour;
        #else
        in vec4 colour;
        #endif
        #if defined(TOON)
        uniform vec4 rim;
        in vec2 edges;
        flat in vec3 shading;
        #endif
        #if defined(TEXTURED)
        uniform sampler2D picture;
        in vec2 uv;
        #endif
        #if defined(REFLECTIVE)
        // Drawn by a camera whose picture lines up with this one's, so it is looked up where the pixel is.
        uniform sampler2D reflection;
        uniform float reflectionStrength;
        in vec4 onScreen;
        #endif
        out vec4 pixel;

        void main() {
            pixel = colour;
        #if defined(TEXTURED)
            pixel *= texture(picture, uv);
        #endif
        #if defined(TOON)
            vec2 inside = clamp(edges, 0.0, 1.0);
            pixel.rgb *= mix(shading, vec3(1.0), inside.x);
            pixel.rgb = mix(pixel.rgb, rim.rgb * pixel.a, inside.y * rim.a);
        #endif
        #if defined(REFLECTIVE)
            vec4 seen = texture(reflection, onScreen.xy / onScreen.w * 0.5 + 0.5) * reflectionStrength;
            pixel.rgb = pixel.rgb * (1.0 - seen.a) + seen.rgb * pixel.a;
        #endif
        }
        """;

    public const string EffectVertex = """
        layout(location = 0) in vec3 position;
        layout(location = 1) in vec2 place;
        layout(location = 2) in vec4 paint;
        layout(location = 3) in float glow;

        uniform mat4 toPicture;
        out vec2 uv;
        out vec4 tint;
        out float opacity;

        void main() {
            uv = place;
            tint = vec4(paint.rgb, 1.0 - glow);
            opacity = paint.a;
            gl_Position = toPicture * vec4(position, 1.0);
        }
        """;

    /// <summary>What is black in a shape takes the tint; what is white stays white-hot.</summary>
    public const string EffectFragment = """
        uniform sampler2D picture;
        in vec2 uv;
        in vec4 tint;
        in float opacity;
        out vec4 pixel;

        void main() {
            vec2 shape = texture(picture, uv).ra * opacity;
            pixel = vec4(tint.rgb * (shape.y - shape.x) + shape.x, tint.a * shape.y);
        }
        """;
}
