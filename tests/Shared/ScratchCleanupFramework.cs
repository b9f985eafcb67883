using Makeover.Engine;
using Xunit.Abstractions;
using Xunit.Sdk;

namespace Makeover.Tests.Shared;

/// <summary>
/// xUnit's own framework that, once every test of an assembly has run, deletes the scratch folders
/// the headless games made, including any a test did not clean up itself. Each test project links
/// this file and names it as its framework (tests/Directory.Build.props).
/// </summary>
public sealed class ScratchCleanupFramework : XunitTestFramework
{
    public ScratchCleanupFramework(IMessageSink messageSink) : base(messageSink) =>
        DisposalTracker.Add(new ScratchCleanup());

    sealed class ScratchCleanup : IDisposable
    {
        public void Dispose() => HeadlessHost.DeleteScratchFolders();
    }
}
