/*
 * Resolves uniform names to locations on demand, asking raylib at the first read of a name and
 * answering later reads from a dictionary.
 */
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Vorrand.Engine.Raylib.Rendering;

/// <summary>Uniform locations of one shader, looked up once by name.</summary>
internal sealed class ShaderLocations(Shader shader)
{
    private readonly Dictionary<string, int> _byName = [];

    public Shader Shader { get; } = shader;

    public int this[string name]
    {
        get
        {
            if (!_byName.TryGetValue(name, out int location))
            {
                location = Rl.GetShaderLocation(Shader, name);
                // A name the shader lacks is stored as well, with raylib's -1, so it is not looked
                // up again.
                _byName[name] = location;
            }
            return location;
        }
    }
}
