namespace Velmora.Platform;

/// <summary>
/// A component that can tell what is wrong with the content it was built from beyond what loading finds;
/// the content check asks every such component of each template and scene.
/// </summary>
public interface IContentValidator
{
    /// <summary>Each problem as "what, and what was expected"; none when the content is sound.</summary>
    IEnumerable<string> Validate(ContentLibrary library);
}
