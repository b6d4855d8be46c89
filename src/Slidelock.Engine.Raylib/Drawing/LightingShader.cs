/*
 * Builds one shader program at construction, looks up its uniform locations and uploads the fixed
 * light colours and directions. After that, two kinds of state change: SetView writes the camera's
 * values and SetMaterial writes a material's. Both write into the same program, where values stay
 * until overwritten, so each must run before the draws that depend on it. IsLit is settled in the
 * constructor and gates the later uniform writes and the unload.
 */
using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;
using EngineMaterial = Slidelock.Engine.Rendering.Material;

namespace Slidelock.Engine.Raylib.Drawing;

/// <summary>
/// The lit shader every mesh is drawn with, its light rig and its per-material uniforms. When it does not compile the
/// renderer keeps raylib's default shader and every call here does nothing.
/// </summary>
internal sealed class LightingShader : IDisposable
{
    private static readonly Vector3 KeyDirection = Vector3.Normalize(new Vector3(-0.55f, 0.75f, 0.65f));
    private static readonly Vector3 FillDirection = Vector3.Normalize(new Vector3(0.85f, 0.05f, 0.35f));
    private static readonly Vector3 RimDirection = Vector3.Normalize(new Vector3(0.25f, 0.9f, -0.35f));
    /// <summary>
    /// These are filled in only when the shader is lit. Otherwise they stay 0, which can be a real
    /// uniform location, so the setters test IsLit rather than the locations.
    /// </summary>
    private readonly int viewPosLoc;
    private readonly int viewDirLoc;
    private readonly int orthographicLoc;
    private readonly int specularLoc;
    private readonly int shininessLoc;
    private readonly int unlitLoc;
    private readonly int rimLoc;
    private readonly int texturedLoc;

    public LightingShader(Action<string> log, bool plain = false)
    {
        // Both source pairs share the lookups below, so a uniform renamed in one pair gets
        // location -1 there and its value no longer arrives.
        Shader = plain
            ? LoadShaderFromMemory(LightingShaderSource.PlainVertex, LightingShaderSource.PlainFragment)
            : LoadShaderFromMemory(LightingShaderSource.Vertex, LightingShaderSource.Fragment);
        // raylib hands back its default shader when compiling fails, and that one counts as valid,
        // so the id has to be compared too.
        IsLit = IsShaderValid(Shader) && Shader.Id != Rlgl.GetShaderIdDefault();
        if (!IsLit)
        {
            log("renderer: the lighting shader did not compile; drawing unlit with the default shader");
            return;
        }

        viewPosLoc = GetShaderLocation(Shader, "viewPos");
        viewDirLoc = GetShaderLocation(Shader, "viewDir");
        orthographicLoc = GetShaderLocation(Shader, "orthographic");
        specularLoc = GetShaderLocation(Shader, "specularStrength");
        shininessLoc = GetShaderLocation(Shader, "shininess");
        unlitLoc = GetShaderLocation(Shader, "unlit");
        rimLoc = GetShaderLocation(Shader, "rimStrength");
        texturedLoc = GetShaderLocation(Shader, "textured");
        // The rig is the same for every camera and material, so it is uploaded once here and not
        // per frame.
        SetVector(GetShaderLocation(Shader, "keyDir"), KeyDirection);
        SetVector(GetShaderLocation(Shader, "keyColor"), new Vector3(1.0f, 0.96f, 0.9f));
        SetVector(GetShaderLocation(Shader, "fillDir"), FillDirection);
        SetVector(GetShaderLocation(Shader, "fillColor"), new Vector3(0.2f, 0.25f, 0.33f));
        SetVector(GetShaderLocation(Shader, "skyAmbient"), new Vector3(0.27f, 0.28f, 0.31f));
        SetVector(GetShaderLocation(Shader, "groundAmbient"), new Vector3(0.11f, 0.1f, 0.1f));
        SetVector(GetShaderLocation(Shader, "rimDir"), RimDirection);
        SetVector(GetShaderLocation(Shader, "rimColor"), new Vector3(0.62f, 0.7f, 0.85f));
    }

    public Shader Shader { get; }

    public bool IsLit { get; }

    public void SetView(Vector3 position, Vector3 forward, bool orthographic)
    {
        if (!IsLit)
        {
            return;
        }

        SetVector(viewPosLoc, position);
        SetVector(viewDirLoc, forward);
        SetShaderValue(Shader, orthographicLoc, orthographic ? 1 : 0, ShaderUniformDataType.Int);
    }

    public void SetMaterial(EngineMaterial material)
    {
        if (!IsLit)
        {
            return;
        }

        // Out-of-range material values are pulled to the nearest limit: a specular of 1.5 is sent
        // as 1, a shininess of 0 as 1.
        SetShaderValue(Shader, specularLoc, Math.Clamp(material.Specular, 0f, 1f), ShaderUniformDataType.Float);
        SetShaderValue(Shader, shininessLoc, Math.Clamp(material.Shininess, 1f, 512f), ShaderUniformDataType.Float);
        SetShaderValue(Shader, unlitLoc, material.Unlit ? 1 : 0, ShaderUniformDataType.Int);
        // The location is -1 when the linked program has no active uniform of this name.
        if (texturedLoc >= 0)
        {
            SetShaderValue(Shader, texturedLoc, material.Texture is null ? 0 : 1, ShaderUniformDataType.Int);
        }


        // Every part gets the cool rim, matte ones too (a black stock is the hardest to see); shiny ones a little more.
        SetShaderValue(Shader, rimLoc, 0.32f + (0.2f * material.Specular), ShaderUniformDataType.Float);
    }

    public void Dispose()
    {
        // When unlit, Shader may be raylib's own default, which is not this object's to unload.
        if (IsLit)
        {
            UnloadShader(Shader);
        }
    }

    private void SetVector(int loc, Vector3 value) => SetShaderValue(Shader, loc, value, ShaderUniformDataType.Vec3);
}
