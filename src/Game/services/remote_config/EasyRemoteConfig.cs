using Tundrels.Engine;
using Tundrels.LocalServices.RemoteConfigs;

namespace SmartKiln.RemoteConfigs;

/// <summary>
/// Overwrites the tagged static tunables with the remote configuration's values: at once when they are
/// ready, and again on every update, then runs the tagged callbacks. Kept across scene loads.
/// </summary>
public sealed class EasyRemoteConfig : Component
{
    private static readonly WorldLocal<EasyRemoteConfig?> InstancePerWorld = new(static () => null);

    /// <summary>Authored: registers and applies at start.</summary>
    public bool initializeAtStart = true;

    private readonly List<RemoteConfig> remoteConfigs = [];
    private readonly List<Action> onRemoteConfigsUpdateds = [];
    private IRemoteConfigService? service;

    /// <summary>The one in the current world, found on first use, or made when there is none.</summary>
    public static EasyRemoteConfig Instance
    {
        get
        {
            var world = World.Current;
            if (InstancePerWorld.Value is null || InstancePerWorld.Value.IsDestroyed || InstancePerWorld.Value.World != world)
            {
                InstancePerWorld.Value = world.FindObjectOfType<EasyRemoteConfig>(includeInactive: true)
                    ?? new SceneObject(nameof(EasyRemoteConfig)).AddComponent<EasyRemoteConfig>();
            }

            return InstancePerWorld.Value;
        }
    }

    /// <summary>One entry per tagged static field, in registration order.</summary>
    public IReadOnlyList<RemoteConfig> RemoteConfigs => remoteConfigs;

    /// <summary>Registers the tagged fields and callbacks, applies the values if ready, and follows updates.</summary>
    public void Initialize()
    {
        Register();
        if (service is null)
        {
            service = RemoteConfigPlatform.CreateService(World);
            service.Updated += Apply;
        }

        if (service.IsReady)
        {
            Apply();
        }
    }

    protected override void Awake()
    {
        InstancePerWorld.Value ??= this;
        World.Scenes.DontDestroyOnLoad(SceneObject);
    }

    protected override void Start()
    {
        if (initializeAtStart)
        {
            Initialize();
        }
    }

    protected override void OnDestroy()
    {
        if (service is not null)
        {
            service.Updated -= Apply;
            service.Dispose();
            service = null;
        }

        if (ReferenceEquals(InstancePerWorld.Value, this))
        {
            InstancePerWorld.Value = null;
        }
    }

    private void Register()
    {
        remoteConfigs.Clear();
        onRemoteConfigsUpdateds.Clear();
        foreach (var (field, tag) in RemoteConfigScan.Fields)
        {
            remoteConfigs.Add(new RemoteConfig(field, tag));
        }

        onRemoteConfigsUpdateds.AddRange(RemoteConfigScan.Callbacks);
    }

    private void Apply()
    {
        foreach (var remoteConfig in remoteConfigs)
        {
            remoteConfig.Apply(service!.GetString(remoteConfig.Key, remoteConfig.Value));
        }

        foreach (var callback in onRemoteConfigsUpdateds)
        {
            callback();
        }
    }
}
