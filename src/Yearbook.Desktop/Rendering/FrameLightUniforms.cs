using System.Numerics;
using Raylib_cs;

namespace Yearbook.Desktop.Rendering;

/// <summary>
/// Where one compiled program keeps the uniforms of <see cref="LightingGlsl"/>, and the one way they are set. Every
/// program that composes the lighting chunk (the set's builds, the skinned people, the benchmark's bare program)
/// takes the frame's light through this.
/// </summary>
public sealed unsafe class FrameLightUniforms
{
    private readonly uint _program;
    private readonly int _sunDir, _sunColor, _ambient, _camPos, _fogRange, _fogColor, _ao, _grade;

    /// <summary>Looks the uniforms up in a compiled program (a uniform the program does not use is skipped).</summary>
    public FrameLightUniforms(Shader shader)
    {
        _program = shader.Id;
        _sunDir = Raylib.GetShaderLocation(shader, "sunDir");
        _sunColor = Raylib.GetShaderLocation(shader, "sunColor");
        _ambient = Raylib.GetShaderLocation(shader, "ambient");
        _camPos = Raylib.GetShaderLocation(shader, "camPos");
        _fogRange = Raylib.GetShaderLocation(shader, "fogRange");
        _fogColor = Raylib.GetShaderLocation(shader, "fogColor");
        _ao = Raylib.GetShaderLocation(shader, "aoStrength");
        _grade = Raylib.GetShaderLocation(shader, "grade");
    }

    /// <summary>
    /// Sets the frame's light in the program. The program is left in use (raylib's own batch draws with whichever
    /// program it is given, so this does not disturb what is being drawn).
    /// </summary>
    public void Set(in FrameLight light)
    {
        Rlgl.EnableShader(_program);
        Vec3(_sunDir, light.SunDirection);
        Vec3(_sunColor, light.SunColor);
        Vec3(_ambient, light.Ambient);
        Vec3(_fogColor, light.FogColor);
        Vec3(_camPos, light.CameraPosition);
        var fog = light.FogRange;
        if (_fogRange >= 0) Rlgl.SetUniform(_fogRange, &fog, (int)ShaderUniformDataType.Vec2, 1);
        var ao = light.AmbientOcclusion;
        if (_ao >= 0) Rlgl.SetUniform(_ao, &ao, (int)ShaderUniformDataType.Float, 1);
        var grade = light.Grade ? 1f : 0f;
        if (_grade >= 0) Rlgl.SetUniform(_grade, &grade, (int)ShaderUniformDataType.Float, 1);
    }

    private static void Vec3(int location, Vector3 v)
    {
        if (location >= 0) Rlgl.SetUniform(location, &v, (int)ShaderUniformDataType.Vec3, 1);
    }
}
