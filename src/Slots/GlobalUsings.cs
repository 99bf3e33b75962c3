global using Cardlume.Core;
global using Cardlume.Engine;
global using Cardlume.Net;
global using Cardlume.Slots.Shared;
