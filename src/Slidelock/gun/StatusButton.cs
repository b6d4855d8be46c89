using Slidelock.Common.Names;
using Slidelock.Engine.Core;
using Slidelock.Engine.Widgets;

namespace Slidelock.Gun;

/// <summary>
/// What serves one status-bar button: a component, found by name, whose operation a click calls; or a component that
/// finds the button itself as it starts (the magazine, the loading port, the break-action body, the launcher).
/// </summary>
public sealed class StatusButton
{
    private readonly Func<SceneObject, Action>? operation;

    private StatusButton(SceneName server, Type component, Func<SceneObject, Action>? operation)
    {
        Server = server;
        Component = component;
        this.operation = operation;
    }

    /// <summary>The object that carries the serving component.</summary>
    public SceneName Server { get; }

    public Type Component { get; }

    /// <summary>The serving component binds or reads the button itself; the set-up adds nothing to it.</summary>
    public bool ServesItself => operation is null;

    /// <summary>What the scene must hold for the button to be served.</summary>
    public ContractEntry Contract => new(Server, Component);

    /// <summary>A click calls <paramref name="operation"/> of the <typeparamref name="T"/> on <paramref name="server"/>.</summary>
    public static StatusButton Calls<T>(SceneName server, Func<T, Action> operation) where T : class =>
        new(server, typeof(T), obj => operation(obj.GetRequiredComponent<T>()));

    /// <summary>The <typeparamref name="T"/> on <paramref name="server"/> finds the button and serves it itself.</summary>
    public static StatusButton ServedBy<T>(SceneName server) where T : class => new(server, typeof(T), null);

    /// <summary>Adds the serving operation to the button's clicks; throws naming what the scene lacks.</summary>
    public void Bind(World world, Button button)
    {
        if (operation is not null)
        {
            button.OnClick.AddListener(operation(Server.Require(world)));
        }
    }
}
