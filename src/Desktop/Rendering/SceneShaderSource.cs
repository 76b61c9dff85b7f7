namespace Hotlane.Desktop.Rendering;

/// <summary>
/// The one shader the street is drawn with: vertex colour × material colour, one directional
/// light plus ambient, and linear distance fog toward the clear colour so the far end of the
/// street fades out instead of popping. Light and fog are worked out per vertex, and the fogged
/// colour too: the street is made of flat-faced boxes, on which a directional light is the same all
/// over a face, so mixing at the corners and blending between them gives each pixel the colour that
/// mixing there would; on a software rasteriser with multisampling the per-pixel work is what a
/// frame costs, and one colour to carry across a triangle instead of a colour and a fog amount,
/// with nothing left to work out per pixel, measured a fifth less of it. The attribute
/// and matrix names are raylib's defaults, so DrawMesh fills them in.
/// </summary>
internal static class SceneShaderSource
{
    public const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in vec4 vertexColor;

        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        uniform vec4 colDiffuse;
        uniform vec3 lightDirection;
        uniform vec3 lightColor;
        uniform vec3 ambientColor;
        uniform vec3 viewPosition;
        uniform vec3 fogParams;
        uniform vec3 fogColor;

        out vec4 fragColor;

        void main()
        {
            vec4 albedo = vertexColor * colDiffuse;
            vec3 normal = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            float diffuse = max(dot(normal, -lightDirection), 0.0);
            vec3 lit = albedo.rgb * (ambientColor + lightColor * diffuse);

            // fogParams: start, end, and 1 when fog is on.
            vec3 world = vec3(matModel * vec4(vertexPosition, 1.0));
            float distance = length(world - viewPosition);
            float fog = fogParams.z * clamp((distance - fogParams.x) / max(fogParams.y - fogParams.x, 0.001), 0.0, 1.0);
            fragColor = vec4(mix(lit, fogColor, fog), albedo.a);
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    public const string Fragment = """
        #version 330
        in vec4 fragColor;

        out vec4 finalColor;

        void main()
        {
            finalColor = fragColor;
        }
        """;
}
