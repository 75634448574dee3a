namespace Velmora.Platform;

/// <summary>
/// Marks things that are shared by reference and never copied when an object is instantiated: records in
/// their own files, meshes, materials, sprites, sounds, curves.
/// </summary>
public interface IShared { }
