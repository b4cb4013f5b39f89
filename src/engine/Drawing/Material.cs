/*
 * Holds the parameters of a material by name, as vectors and textures, for the painters to read. A
 * name that was never set reads as zero or null, so callers need no check before reading. The
 * setters count real changes, and Revision mixes that count with the revisions of the textures.
 */
namespace Tarnhold.Engine;

/// <summary>A special way to paint an image, with parameters by name.</summary>
public sealed class Material
{
    public const string ShinePosition = "_Position";

    public MaterialKind Kind;

    private readonly Dictionary<string, Vector4> _numbers = [];
    private readonly Dictionary<string, Texture> _textures = [];
    private int _revision;

    /// <summary>Changes whenever the material would paint something else.</summary>
    internal int Revision
    {
        get
        {
            int revision = _revision;
            foreach (Texture texture in _textures.Values)
                revision = HashCode.Combine(revision, texture.Revision);
            return revision;
        }
    }

    public float GetFloat(string name) => GetVector(name).X;

    public Vector4 GetVector(string name) => _numbers.GetValueOrDefault(name);

    public Texture? GetTexture(string name) => _textures.GetValueOrDefault(name);

    public void SetFloat(string name, float value) => SetVector(name, new Vector4(value, 0, 0, 0));

    public void SetVector(string name, Vector4 value)
    {
        // The comparison must precede the store. Setting an equal value does not count, nor does a
        // first zero, which is what a missing name reads as.
        _revision += value == GetVector(name) ? 0 : 1;
        _numbers[name] = value;
    }

    public void SetTexture(string name, Texture texture)
    {
        _revision += texture == GetTexture(name) ? 0 : 1;
        _textures[name] = texture;
    }
}
