global using Veltrane.Engine.Assets;
global using Veltrane.Engine.Audio;
global using Veltrane.Engine.Device;
global using Veltrane.Engine.Physics;
global using Veltrane.Engine.Rendering;
global using Veltrane.Engine.Scenes;
global using Veltrane.Engine.Tweening;
global using Veltrane.Engine.UI;
