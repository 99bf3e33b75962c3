namespace Cardlume.Engine.Tests.Support;

/// <summary>Each test gets a fresh engine on a headless host.</summary>
public abstract class EngineTest : IDisposable
{
    protected EngineTest()
    {
        Host = HeadlessHost.Start();
        Journal.Clear();
    }

    protected HeadlessHost Host { get; }

    public virtual void Dispose()
    {
        Host.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>A component on a new active root node, for running routines.</summary>
    protected static Plain Runner(string name = "runner") => new Node(name).AddComponent<Plain>();
}
