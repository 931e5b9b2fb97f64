namespace Wildtrail.Engine;

/// <summary>Scenes registered by build index; a load happens at the end of the frame that asks for it.</summary>
public sealed class SceneManager
{
    private readonly World world;
    private readonly SortedDictionary<int, (string name, Action<World> build)> scenes = new();
    private int? pending;

    internal SceneManager(World world) => this.world = world;

    public int ActiveIndex { get; private set; } = -1;
    public string ActiveName { get; private set; } = "";
    public IEnumerable<int> RegisteredIndices => scenes.Keys;
    public int LoadCount { get; private set; }

    public void Register(int buildIndex, string name, Action<World> build) => scenes[buildIndex] = (name, build);

    public bool IsRegistered(int buildIndex) => scenes.ContainsKey(buildIndex);

    /// <summary>Asks for a load at the end of this frame; works at any time scale.</summary>
    public void Load(int buildIndex)
    {
        if (!scenes.ContainsKey(buildIndex))
        {
            world.Log.Error($"Scene with build index {buildIndex} is not registered");
            return;
        }
        pending = buildIndex;
    }

    /// <summary>Loads right away; for hosts starting up, never for game code.</summary>
    public void LoadNow(int buildIndex)
    {
        Load(buildIndex);
        ApplyPendingLoad();
    }

    internal void ApplyPendingLoad()
    {
        if (pending is not { } index) return;
        pending = null;
        var (name, build) = scenes[index];
        ActiveIndex = index;
        ActiveName = name;
        LoadCount++;
        world.ReplaceScene(build);
        world.Log.Info($"Scene loaded: {index} {name}");
    }
}
