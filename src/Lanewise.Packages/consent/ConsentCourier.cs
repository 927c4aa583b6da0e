using Lanewise.Engine.Core;

namespace Lanewise.Packages.consent;

/// <summary>Delivers the consent service's reports on the next frame, as an asynchronous service would.</summary>
internal sealed class ConsentCourier : Component
{
    private readonly Queue<Action> _reports = new();

    public void Post(Action report) => _reports.Enqueue(report);

    protected override void OnFrame()
    {
        int n = _reports.Count;
        for (int i = 0; i < n; i++)
        {
            _reports.Dequeue()();
        }
    }
}
