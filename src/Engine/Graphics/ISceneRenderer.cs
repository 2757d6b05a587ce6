namespace Velmora.Engine;

/// <summary>What a host offers for drawing the 3D scene off screen.</summary>
public interface ISceneRenderer
{
    /// <summary>The graphics device and its driver, if there is one.</summary>
    (string Name, string Version)? Hardware => null;

    /// <summary>
    /// The graphics memory in MiB, as the driver tells it, or null where it does not. Ask it on the thread that draws.
    /// </summary>
    int? VideoMemoryMegabytes => null;

    /// <summary>What the camera sees over its background colour, with smooth edges and straight alpha.</summary>
    Texture Render(Camera camera, int width, int height);

    /// <summary>
    /// Draws pictures and materials where nothing shows, one thing in each frame and over again until the next call, so
    /// that the frame that first shows them has nothing left to prepare. Nothing to draw calls it off.
    /// </summary>
    void Rehearse(IEnumerable<Texture> pictures, IEnumerable<Material> materials) { }

    /// <summary>Lets go of its copies of meshes and textures, and gives all free memory back to the system.</summary>
    void UnloadUnused() { }
}
