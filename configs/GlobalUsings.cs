global using Newtonsoft.Json.Linq;
global using Veltrane.Base;
