global using Cardlume.Net;
global using Cardlume.Shop;
