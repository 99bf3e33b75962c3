global using Cardlume.Core;
global using Cardlume.Engine;
global using Cardlume.Net;
