namespace Velmora.Platform;

/// <summary>What a content file holds, told by its extension and its first-level keys.</summary>
internal enum ContentKind
{
    /// <summary>An object tree: the default for YAML.</summary>
    Template,

    /// <summary>An <see cref="Asset"/>: the file names its class under <c>type</c>.</summary>
    Record,

    /// <summary>Coloured primitives under <c>primitives</c>.</summary>
    Model,

    /// <summary>An SVG picture.</summary>
    Sprite,

    /// <summary>A synthesis recipe under <c>voices</c>.</summary>
    Sound,

    /// <summary>Keyed motion of transforms under <c>tracks</c>.</summary>
    Clip,

    /// <summary>Animation parameters and state machines under <c>layers</c>.</summary>
    Controller,

    /// <summary>Root objects under <c>roots</c>.</summary>
    Scene,

    /// <summary>The layer names under <c>layers</c>.</summary>
    LayerNames,

    /// <summary>The size and borders of the picture beside it.</summary>
    SpriteSettings,
}
