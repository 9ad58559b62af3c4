global using Newtonsoft.Json.Linq;
global using Veltrane.Base;
global using Veltrane.Configs;
global using Veltrane.Model.Combat;
global using Veltrane.Model.Items;
global using Veltrane.Model.Kernel;
global using Veltrane.Model.Progress;
global using Veltrane.Model.Script;
global using Veltrane.Model.World;

// The model keeps one game for the whole process.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
