namespace Velmora.Engine;

/// <summary>What a host offers for drawing the 3D scene off screen.</summary>
public interface ISceneRenderer
{
    /// <summary>The graphics device and its driver, if there is one.</summary>
    (string Name, string Version)? Hardware => null;

    /// <summary>What the camera sees over its background colour, with smooth edges and straight alpha.</summary>
    Texture Render(Camera camera, int width, int height);

    /// <summary>Lets go of its copies of meshes and textures, and gives all free memory back to the system.</summary>
    void UnloadUnused() { }
}
