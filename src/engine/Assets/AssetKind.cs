namespace Tarnhold.Engine;

public enum AssetKind : byte
{
    /// <summary>UTF-8 text; loads as a <see cref="TextAsset"/>.</summary>
    Text,

    /// <summary><see cref="PictureData"/>; loads as a <see cref="Engine.Picture"/>.</summary>
    Picture,

    /// <summary><see cref="TemplateData"/>; loads as a <see cref="Engine.Template"/>.</summary>
    Template,

    /// <summary>Loads as a <see cref="SoundClip"/>.</summary>
    Sound,

    /// <summary>The names of a platform's bundles, one a line; loads as a <see cref="BundleManifest"/>.</summary>
    Manifest,
}
