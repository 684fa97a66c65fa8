namespace Platform.Navigation;

// The coarse level: the grid is cut into sectors of 16 x 16 cells, and each sector into regions, the sets
// of its walkable cells connected inside it. Regions are linked where a single cell step crosses from
// one to a neighbouring sector's region, so the region graph reaches exactly what the cells reach.
// Changes relabel only the sectors they touch and relink those and their neighbours.
public sealed partial class NavGrid
{
    const int SectorSize = 16;
    const ushort NoRegion = ushort.MaxValue; // more regions than a sector has cells can never be needed

    /// <summary>The regions of one sector: a representative cell for each and the links to neighbouring regions.</summary>
    sealed class Sector
    {
        public int Regions;
        public int[] Rep = new int[2];
        public int[] EdgeStart = new int[3];          // links of region r: EdgeStart[r] .. EdgeStart[r + 1]
        public int[] EdgeSector = new int[8];
        public ushort[] EdgeRegion = new ushort[8];
        public float[] EdgeCost = new float[8];
        public int[] EdgeNode = new int[8];           // the linked region's node id (set when numbering)
        public int EdgeCount;
        public bool Dirty = true;
    }

    int sectorsX, sectorsZ;
    Sector[] sectors = [];
    ushort[] cellRegion = [];       // region of each cell inside its sector (NoRegion when not walkable)
    int[] sectorFirst = [];         // node id of each sector's first region
    // Per node (a region, numbered sector by sector):
    int[] nodeSector = [], nodeRep = [], nodeComponent = [];
    float[] nodeX = [], nodeZ = [];  // the representative cell's column and row
    ushort[] nodeRegion = [];
    int nodeCount;
    bool anySectorDirty = true;
    bool[]? relinkScratch;
    readonly int[] floodStack = new int[SectorSize * SectorSize];

    void InitSectors()
    {
        sectorsX = (Width + SectorSize - 1) / SectorSize;
        sectorsZ = (Depth + SectorSize - 1) / SectorSize;
        sectors = new Sector[sectorsX * sectorsZ];
        for (int i = 0; i < sectors.Length; i++) sectors[i] = new Sector();
        sectorFirst = new int[sectors.Length + 1];
        cellRegion = new ushort[Width * Depth];
    }

    int SectorOf(int x, int z) => (z / SectorSize) * sectorsX + x / SectorSize;

    /// <summary>The region node holding a walkable cell.</summary>
    int NodeOf(int cell) => sectorFirst[SectorOf(cell % Width, cell / Width)] + cellRegion[cell];

    /// <summary>Marks the sectors overlapping a cell rectangle for relabelling before the next search.</summary>
    void MarkDirty(int x0, int z0, int x1, int z1)
    {
        if (x1 < x0 || z1 < z0) return;
        RefreshSteps(x0, z0, x1, z1);
        for (int sz = z0 / SectorSize; sz <= z1 / SectorSize; sz++)
            for (int sx = x0 / SectorSize; sx <= x1 / SectorSize; sx++)
                sectors[sz * sectorsX + sx].Dirty = true;
        anySectorDirty = true;
    }

    void EnsureSectors()
    {
        if (!anySectorDirty) return;
        var relink = relinkScratch ??= new bool[sectors.Length];
        Array.Clear(relink);
        for (int s = 0; s < sectors.Length; s++)
        {
            if (!sectors[s].Dirty) continue;
            Label(s);
            int sx = s % sectorsX, sz = s / sectorsX;
            for (int z = Math.Max(0, sz - 1); z <= Math.Min(sectorsZ - 1, sz + 1); z++)
                for (int x = Math.Max(0, sx - 1); x <= Math.Min(sectorsX - 1, sx + 1); x++)
                    relink[z * sectorsX + x] = true;
        }
        for (int s = 0; s < sectors.Length; s++)
        {
            sectors[s].Dirty = false;
            if (relink[s]) Link(s);
        }
        Number();
        LabelComponents();
        anySectorDirty = false;
    }

    /// <summary>Splits a sector's walkable cells into regions connected inside it and picks each region's cell nearest its middle.</summary>
    void Label(int s)
    {
        var sec = sectors[s];
        int x0 = s % sectorsX * SectorSize, z0 = s / sectorsX * SectorSize;
        int x1 = Math.Min(x0 + SectorSize, Width), z1 = Math.Min(z0 + SectorSize, Depth);
        for (int z = z0; z < z1; z++)
            for (int x = x0; x < x1; x++) cellRegion[z * Width + x] = NoRegion;
        sec.Regions = 0;
        for (int z = z0; z < z1; z++)
            for (int x = x0; x < x1; x++)
            {
                int seed = z * Width + x;
                if (cellRegion[seed] != NoRegion || !Walkable(seed)) continue;
                ushort r = (ushort)sec.Regions++;
                cellRegion[seed] = r;
                int top = 0, count = 0; long sumX = 0, sumZ = 0;
                floodStack[top++] = seed;
                while (top > 0)
                {
                    int cur = floodStack[--top];
                    int cx = cur % Width, cz = cur / Width;
                    count++; sumX += cx; sumZ += cz;
                    for (int k = 0; k < 8; k++)
                    {
                        if (!CanStep(cur, k)) continue;
                        int n = cur + stepOffset[k];
                        if (cellRegion[n] != NoRegion) continue;
                        int nx = cx + Steps[k].dx, nz = cz + Steps[k].dz;
                        if (nx < x0 || nx >= x1 || nz < z0 || nz >= z1) continue;
                        cellRegion[n] = r;
                        floodStack[top++] = n;
                    }
                }
                if (sec.Rep.Length < sec.Regions) Array.Resize(ref sec.Rep, sec.Rep.Length * 2);
                sec.Rep[r] = NearestMember(x0, z0, x1, z1, r, (float)sumX / count, (float)sumZ / count);
            }
    }

    int NearestMember(int x0, int z0, int x1, int z1, ushort r, float mx, float mz)
    {
        int best = -1; float bestD = float.MaxValue;
        for (int z = z0; z < z1; z++)
            for (int x = x0; x < x1; x++)
            {
                if (cellRegion[z * Width + x] != r) continue;
                float d = (x - mx) * (x - mx) + (z - mz) * (z - mz);
                if (d < bestD) { bestD = d; best = z * Width + x; }
            }
        return best;
    }

    /// <summary>Collects the links from each region of a sector: every step from its border cells into a neighbouring sector.</summary>
    void Link(int s)
    {
        var sec = sectors[s];
        int x0 = s % sectorsX * SectorSize, z0 = s / sectorsX * SectorSize;
        int x1 = Math.Min(x0 + SectorSize, Width), z1 = Math.Min(z0 + SectorSize, Depth);
        if (sec.EdgeStart.Length < sec.Regions + 1) sec.EdgeStart = new int[sec.Regions + 1];
        sec.EdgeCount = 0;
        for (int r = 0; r < sec.Regions; r++)
        {
            sec.EdgeStart[r] = sec.EdgeCount;
            for (int z = z0; z < z1; z++)
                for (int x = x0; x < x1; x++)
                {
                    bool border = x == x0 || x == x1 - 1 || z == z0 || z == z1 - 1;
                    if (!border || cellRegion[z * Width + x] != r) continue;
                    for (int k = 0; k < 8; k++)
                    {
                        if (!CanStep(z * Width + x, k)) continue;
                        int n = z * Width + x + stepOffset[k];
                        int nx = x + Steps[k].dx, nz = z + Steps[k].dz;
                        if (nx >= x0 && nx < x1 && nz >= z0 && nz < z1) continue;
                        AddLink(sec, r, SectorOf(nx, nz), cellRegion[n]);
                    }
                }
        }
        sec.EdgeStart[sec.Regions] = sec.EdgeCount;
    }

    void AddLink(Sector sec, int r, int toSector, ushort toRegion)
    {
        for (int e = sec.EdgeStart[r]; e < sec.EdgeCount; e++)
            if (sec.EdgeSector[e] == toSector && sec.EdgeRegion[e] == toRegion) return;
        if (sec.EdgeCount == sec.EdgeSector.Length)
        {
            int size = sec.EdgeCount * 2;
            Array.Resize(ref sec.EdgeSector, size); Array.Resize(ref sec.EdgeRegion, size);
            Array.Resize(ref sec.EdgeCost, size); Array.Resize(ref sec.EdgeNode, size);
        }
        int a = sec.Rep[r], b = sectors[toSector].Rep[toRegion];
        float dx = a % Width - b % Width, dz = a / Width - b / Width;
        sec.EdgeSector[sec.EdgeCount] = toSector;
        sec.EdgeRegion[sec.EdgeCount] = toRegion;
        sec.EdgeCost[sec.EdgeCount] = MathF.Sqrt(dx * dx + dz * dz);
        sec.EdgeCount++;
    }

    /// <summary>Numbers the regions sector by sector and fills the per-node tables.</summary>
    void Number()
    {
        int n = 0;
        for (int s = 0; s < sectors.Length; s++) { sectorFirst[s] = n; n += sectors[s].Regions; }
        sectorFirst[sectors.Length] = n;
        nodeCount = n;
        if (nodes == null || nodeSector.Length < n)
        {
            int size = Math.Max(Math.Max(n, 1), nodeSector.Length * 3 / 2);
            nodeSector = new int[size]; nodeRep = new int[size]; nodeComponent = new int[size]; nodeRegion = new ushort[size];
            nodeX = new float[size]; nodeZ = new float[size];
            nodes = new NodeBuffers(size);
        }
        for (int s = 0; s < sectors.Length; s++)
        {
            var sec = sectors[s];
            for (int r = 0; r < sec.Regions; r++)
            {
                int id = sectorFirst[s] + r;
                nodeSector[id] = s; nodeRegion[id] = (ushort)r; nodeRep[id] = sec.Rep[r];
                nodeX[id] = sec.Rep[r] % Width; nodeZ[id] = sec.Rep[r] / Width;
            }
            for (int e = 0; e < sec.EdgeCount; e++) sec.EdgeNode[e] = sectorFirst[sec.EdgeSector[e]] + sec.EdgeRegion[e];
        }
    }

    /// <summary>Labels the connected parts of the region graph, which are those of the cells.</summary>
    void LabelComponents()
    {
        Array.Fill(nodeComponent, -1, 0, nodeCount);
        var stack = nodes!.Parent; // free between searches
        int label = 0;
        for (int seed = 0; seed < nodeCount; seed++)
        {
            if (nodeComponent[seed] >= 0) continue;
            nodeComponent[seed] = label;
            int top = 0;
            stack[top++] = seed;
            while (top > 0)
            {
                int cur = stack[--top];
                var sec = sectors[nodeSector[cur]];
                int r = nodeRegion[cur];
                for (int e = sec.EdgeStart[r]; e < sec.EdgeStart[r + 1]; e++)
                {
                    int n = sec.EdgeNode[e];
                    if (nodeComponent[n] >= 0) continue;
                    nodeComponent[n] = label;
                    stack[top++] = n;
                }
            }
            label++;
        }
    }

    int ComponentOf(int cell) => nodeComponent[NodeOf(cell)];
}
