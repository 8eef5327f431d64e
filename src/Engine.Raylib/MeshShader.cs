/*
 * Compiles one vertex and fragment shader pair, remembers where its uniforms live, and turns
 * scene, material and bone data into uniform uploads. Uniform writes land in whichever program is
 * current, so this shader must be enabled before any setter runs. A camera's pass starts with
 * ResetBones and SetScene; SetMaterial or SetSurface and SetBones then follow as the surface or
 * palette changes. The last palette and the skinning switch are remembered on the CPU, so repeated
 * calls to SetBones can skip uploads; that memory is only right while it matches the program.
 */
using System.Numerics;
using Raylib_cs;
using Tundrels.Engine.Rendering;
using Color = Tundrels.Engine.Rendering.Color;
using Material = Tundrels.Engine.Rendering.Material;

namespace Tundrels.Engine.RaylibBackend;

/// <summary>
/// The one shader for meshes: vertex colour × tint × texture, lit by a directional light plus
/// ambient (or unlit), with optional distance fog. Uniform names for the matrices, tint and
/// texture are raylib's defaults, so <see cref="Raylib.DrawMesh"/> fills them too.
/// </summary>
internal sealed unsafe class MeshShader : IDisposable
{
    /// <summary>
    /// BONE_COLUMNS is not GLSL: the constructor puts a number there before compiling. The skinned
    /// branch ignores matModel and matNormal, so bone matrices must lead all the way to world
    /// space. The bone index arrives as a float, and adding 0.5 before truncating keeps 6.9999 at
    /// bone 7, whose columns start at 21.
    /// </summary>
    private const string VertexSource = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        in float vertexBone;

        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;

        // Skinned on the card: mvp is the view-projection, and each bone's matrix comes as the three
        // columns of its row-vector form, so dot(column, vec4(p, 1)) is one coordinate in the world.
        uniform int skinned;
        uniform vec4 boneColumns[BONE_COLUMNS];

        out vec3 fragPosition;
        out vec3 fragNormal;
        out vec2 fragTexCoord;
        out vec4 fragColor;

        void main()
        {
            fragTexCoord = vertexTexCoord;
            fragColor = vertexColor;
            if (skinned == 1)
            {
                int bone = int(vertexBone + 0.5) * 3;
                vec4 x = boneColumns[bone];
                vec4 y = boneColumns[bone + 1];
                vec4 z = boneColumns[bone + 2];
                vec4 local = vec4(vertexPosition, 1.0);
                vec3 world = vec3(dot(x, local), dot(y, local), dot(z, local));

                // The rows of the bone's linear part are x, y and z: their cross products are the rows of
                // its inverse transpose up to the determinant, whose sign is all the normal needs.
                vec3 a = cross(y.xyz, z.xyz);
                vec3 normal = vec3(dot(a, vertexNormal), dot(cross(z.xyz, x.xyz), vertexNormal), dot(cross(x.xyz, y.xyz), vertexNormal));
                fragPosition = world;
                fragNormal = dot(x.xyz, a) < 0.0 ? -normal : normal;
                gl_Position = mvp * vec4(world, 1.0);
                return;
            }

            fragPosition = (matModel * vec4(vertexPosition, 1.0)).xyz;
            fragNormal = mat3(matNormal) * vertexNormal;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>
    /// The normal is normalised here because interpolation and the skinned cross products both
    /// change its length. The light direction is the way light travels, hence the minus sign in the
    /// dot product. Fog blends only the colour and leaves alpha alone, so a transparent surface
    /// stays as transparent at a distance.
    /// </summary>
    private const string FragmentSource = """
        #version 330
        in vec3 fragPosition;
        in vec3 fragNormal;
        in vec2 fragTexCoord;
        in vec4 fragColor;

        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform float vertexColorMix;
        uniform float unlit;
        uniform vec3 lightDirection;
        uniform vec3 lightColor;
        uniform vec3 ambientColor;
        uniform vec3 cameraPosition;
        uniform vec3 fogColor;
        uniform vec3 fogRange;

        out vec4 finalColor;

        void main()
        {
            vec4 vertex = mix(vec4(1.0), fragColor, vertexColorMix);
            vec4 albedo = texture(texture0, fragTexCoord) * colDiffuse * vertex;
            vec3 rgb = albedo.rgb;
            if (unlit < 0.5)
            {
                vec3 normal = normalize(fragNormal);
                float diffuse = max(dot(normal, -lightDirection), 0.0);
                rgb *= ambientColor + lightColor * diffuse;
            }

            // fogRange: start, 1 / (end - start), on (0 or 1).
            float fog = clamp((distance(fragPosition, cameraPosition) - fogRange.x) * fogRange.y, 0.0, 1.0) * fogRange.z;
            finalColor = vec4(mix(rgb, fogColor, fog), albedo.a);
        }
        """;

    private readonly int vertexColorMix;
    private readonly int unlit;
    private readonly int lightDirection;
    private readonly int lightColor;
    private readonly int ambientColor;
    private readonly int cameraPosition;
    private readonly int fogColor;
    private readonly int fogRange;
    private readonly int skinned;
    private readonly int boneColumns;
    /// <summary>
    /// Scratch space reused for each palette, three vectors per bone, so uploading allocates
    /// nothing.
    /// </summary>
    private readonly Vector4[] columns = new Vector4[RenderSettings.MaxGpuBones * 3];
    /// <summary>
    /// Compared by reference only: matrices changed inside the same array go unnoticed until
    /// ResetBones clears this.
    /// </summary>
    private Matrix4x4[]? lastBones;
    /// <summary>
    /// Mirrors the shader's skinned uniform, so that it is written only when it changes.
    /// </summary>
    private bool skinnedOn;

    public MeshShader()
    {
        // The GLSL array gets its length from the same constant as the columns array, so an upload
        // that fits one fits the other.
        Shader = Raylib.LoadShaderFromMemory(VertexSource.Replace("BONE_COLUMNS", (RenderSettings.MaxGpuBones * 3).ToString(System.Globalization.CultureInfo.InvariantCulture), StringComparison.Ordinal), FragmentSource);

        // raylib falls back to its default shader when ours does not compile; that is a broken setup.
        if (Shader.Id == 0 || Shader.Id == Rlgl.GetShaderIdDefault())
        {
            throw new WindowException("The mesh shader did not compile; the graphics driver needs OpenGL 3.3 (see the log above).");
        }

        // raylib fills these locations at load time from its default names; the rest have names of
        // our own and are looked up one by one. A uniform the driver removed has location −1, and
        // OpenGL ignores writes to it.
        Mvp = Shader.Locs[(int)ShaderLocationIndex.MatrixMvp];
        Model = Shader.Locs[(int)ShaderLocationIndex.MatrixModel];
        Normal = Shader.Locs[(int)ShaderLocationIndex.MatrixNormal];
        Tint = Shader.Locs[(int)ShaderLocationIndex.ColorDiffuse];
        Texture = Shader.Locs[(int)ShaderLocationIndex.MapAlbedo];
        vertexColorMix = Raylib.GetShaderLocation(Shader, "vertexColorMix");
        unlit = Raylib.GetShaderLocation(Shader, "unlit");
        lightDirection = Raylib.GetShaderLocation(Shader, "lightDirection");
        lightColor = Raylib.GetShaderLocation(Shader, "lightColor");
        ambientColor = Raylib.GetShaderLocation(Shader, "ambientColor");
        cameraPosition = Raylib.GetShaderLocation(Shader, "cameraPosition");
        fogColor = Raylib.GetShaderLocation(Shader, "fogColor");
        fogRange = Raylib.GetShaderLocation(Shader, "fogRange");
        skinned = Raylib.GetShaderLocation(Shader, "skinned");
        boneColumns = Raylib.GetShaderLocation(Shader, "boneColumns");
        BoneAttribute = Raylib.GetShaderLocationAttrib(Shader, "vertexBone");
    }

    /// <summary>Where the per-vertex bone index goes; −1 if the driver dropped it.</summary>
    public int BoneAttribute { get; }

    public Shader Shader { get; }

    public int Mvp { get; }

    public int Model { get; }

    public int Normal { get; }

    public int Tint { get; }

    public int Texture { get; }

    /// <summary>Light, ambient and fog for a camera; the shader must be enabled.</summary>
    public void SetScene(FrameDrawList frame, Vector3 camera) => SetScene(
        frame.LightDirection,
        frame.HasLight ? frame.LightColor : Color.Black,
        frame.AmbientColor,
        camera,
        frame.FogColor,
        frame.FogStart,
        frame.FogEnd);

    /// <summary>
    /// A black light leaves only the ambient term, and a null fog turns fog off whatever the
    /// distances are.
    /// </summary>
    public void SetScene(Vector3 lightTravel, Color light, Color ambient, Vector3 camera, Color? fog, float fogStart, float fogEnd)
    {
        SetVector(lightDirection, lightTravel);
        SetVector(lightColor, Rgb(light));
        SetVector(ambientColor, Rgb(ambient));
        SetVector(cameraPosition, camera);
        // The zero colour is never seen, since fogRange.z is 0 as well when there is no fog.
        SetVector(fogColor, fog is { } color ? Rgb(color) : Vector3.Zero);
        // The minimum span avoids dividing by zero when the end is not beyond the start; fog then
        // becomes a sharp edge at the start. With start 20 and end 60 the factor is 0.025, so a
        // point 30 away is a quarter fogged.
        var span = MathF.Max(1e-3f, fogEnd - fogStart);
        SetVector(fogRange, new Vector3(fogStart, 1f / span, fog is null ? 0f : 1f));
        // A sampler uniform holds a texture unit's number, not a texture id, so the material's
        // texture must be bound to unit 0.
        var slot = 0;
        Rlgl.SetUniform(Texture, &slot, (int)ShaderUniformDataType.Int, 1);
    }

    /// <summary>The per-material values besides the texture; the shader must be enabled.</summary>
    public void SetMaterial(Material material)
    {
        var tint = new Vector4(material.Color.R, material.Color.G, material.Color.B, material.Color.A);
        Rlgl.SetUniform(Tint, &tint, (int)ShaderUniformDataType.Vec4, 1);
        SetSurface(material.Unlit, material.UseVertexColors);
    }

    public void SetSurface(bool isUnlit, bool useVertexColors)
    {
        // The shader blends from white to the vertex colour by this value, so 0 ignores vertex
        // colours and 1 applies them fully.
        var mix = useVertexColors ? 1f : 0f;
        var flat = isUnlit ? 1f : 0f;
        Rlgl.SetUniform(vertexColorMix, &mix, (int)ShaderUniformDataType.Float, 1);
        Rlgl.SetUniform(unlit, &flat, (int)ShaderUniformDataType.Float, 1);
    }

    /// <summary>Switches card skinning on with <paramref name="bones"/> (uploaded once per palette per camera), or off for null.</summary>
    public void SetBones(Matrix4x4[]? bones)
    {
        if (bones is null)
        {
            if (skinnedOn)
            {
                SetInt(skinned, 0);
                skinnedOn = false;
            }

            return;
        }

        if (!skinnedOn)
        {
            SetInt(skinned, 1);
            skinnedOn = true;
        }

        // Switching skinning off leaves the matrices in the program, so drawing palette A, a rigid
        // mesh, then A again costs only the switch.
        if (ReferenceEquals(bones, lastBones))
        {
            return;
        }

        lastBones = bones;
        // Neither the scratch array nor the uniform has room for bones past the limit, so those
        // are left out.
        var count = Math.Min(bones.Length, RenderSettings.MaxGpuBones);
        for (var b = 0; b < count; b++)
        {
            ref readonly var m = ref bones[b];
            // With row vectors, x is p.X·M11 + p.Y·M21 + p.Z·M31 + M41, so each matrix column
            // becomes one shader vector. A move by 5 along x gives (1, 0, 0, 5), which takes the
            // point (2, 0, 0) to x = 7. The fourth column is dropped because affine bones do not
            // need it.
            columns[(b * 3) + 0] = new Vector4(m.M11, m.M21, m.M31, m.M41);
            columns[(b * 3) + 1] = new Vector4(m.M12, m.M22, m.M32, m.M42);
            columns[(b * 3) + 2] = new Vector4(m.M13, m.M23, m.M33, m.M43);
        }

        // Pinned so the garbage collector cannot move the array while native code reads it.
        fixed (Vector4* data = columns)
        {
            Rlgl.SetUniform(boneColumns, data, (int)ShaderUniformDataType.Vec4, count * 3);
        }
    }

    /// <summary>Forgets what was uploaded: called as a camera starts, since another shader may have run since.</summary>
    public void ResetBones()
    {
        lastBones = null;
        skinnedOn = false;
        // Written without checking skinnedOn, so the program and the remembered state agree again
        // whatever happened before.
        SetInt(skinned, 0);
    }

    /// <summary>
    /// Needs the OpenGL context, so call it before the window closes.
    /// </summary>
    public void Dispose() => Raylib.UnloadShader(Shader);

    /// <summary>
    /// A by-value parameter lives on the stack, so its address can be passed without pinning.
    /// </summary>
    private static void SetInt(int location, int value) =>
        Rlgl.SetUniform(location, &value, (int)ShaderUniformDataType.Int, 1);

    private static Vector3 Rgb(Color color) => new(color.R, color.G, color.B);

    private static void SetVector(int location, Vector3 value) =>
        Rlgl.SetUniform(location, &value, (int)ShaderUniformDataType.Vec3, 1);
}
