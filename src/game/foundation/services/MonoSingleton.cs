using Velmora.Platform;

namespace Velmora;

/// <summary>An older base for components that keep one static instance per class; nothing derives from it.</summary>
public abstract class MonoSingleton<T> : Component
    where T : MonoSingleton<T>
{
    public static T? Instance { get; private set; }

    protected override void Awakened()
    {
        if (Instance is not null && Instance != this)
        {
            Debugger
                .Logger<WarningLogger>()
                .Log($"Singleton {typeof(T).Name} already exists. Deleting {SceneObject.Name}.", SceneObject);
            SceneObject.Destroy();
            return;
        }
        Instance = (T)this;
    }
}
