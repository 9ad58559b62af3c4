global using Newtonsoft.Json.Linq;
global using Veltrane.Base;

// The current manager, the analytics sink and the log belong to the whole process.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
