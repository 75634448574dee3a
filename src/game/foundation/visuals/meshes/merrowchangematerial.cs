using Velmora.Platform;

namespace Velmora;

#pragma warning disable CS8981 // The authored scenes know the component by this name.
/// <summary>Draws its renderer with one material of a list, the first until <see cref="SetMaterial"/> picks the third.</summary>
public sealed class merrowchangematerial : Component
#pragma warning restore CS8981
{
    /// <summary>The materials to choose from.</summary>
    [Authored]
    public Material?[] material = [];

    /// <summary>The place of the material drawn.</summary>
    [Authored]
    public int x;

    public Renderer? rend;

    protected override void Started()
    {
        x = 0;
        rend = GetComponent<Renderer>();
        if (!rend.Exists())
            return;
        rend.Enabled = true;
        Apply();
    }

    protected override void Frame() => Apply();

    /// <summary>Nothing calls it.</summary>
    public void SetMaterial() => x = 2;

    private void Apply()
    {
        // A list too short for the chosen place leaves the material as it is, rather than fail every frame.
        if (rend.Exists() && (uint)x < (uint)material.Length)
            rend.SharedMaterial = material[x];
    }
}
