namespace Stackbreak.Engine;

/// <summary>The current world's templates, the way game code reaches them.</summary>
public static class Templates
{
    private static TemplateRegistry Registry => World.Require().Templates;

    public static Template Register(string path, Func<GameObject> build) => Registry.Register(path, build);

    public static Template? Get(string path) => Registry.Get(path);

    /// <summary>Builds an instance, or logs one line and returns null when no template has this path.</summary>
    public static GameObject? Instantiate(string path, Transform? parent = null) => Registry.Instantiate(path, parent);
}
