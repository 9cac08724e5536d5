// Turns icons from installed @iconify-json sets into stand-alone white SVG files.
//
// Usage: node tools/iconify-svg.mjs NODE_MODULES_DIR < jobs
// Each job line is "SET ICON OUT.svg"; SET is the package suffix (e.g. "mdi").
// Called by tools/rasterize-icons.sh; see there for the package versions.
import { readFileSync, writeFileSync } from "node:fs";
import { join } from "node:path";

const modulesDir = process.argv[2];
if (!modulesDir) {
    console.error("usage: node iconify-svg.mjs NODE_MODULES_DIR < jobs");
    process.exit(2);
}

const sets = new Map();
function loadSet(prefix) {
    if (!sets.has(prefix)) {
        const file = join(modulesDir, "@iconify-json", prefix, "icons.json");
        sets.set(prefix, JSON.parse(readFileSync(file, "utf8")));
    }
    return sets.get(prefix);
}

// Follows aliases down to a real icon. An alias may override the box and adds its own
// flips and quarter turns on top of its parent's, so those are combined on the way.
function resolve(set, name) {
    const chain = [];
    let current = name;
    while (!set.icons[current]) {
        const alias = set.aliases?.[current];
        if (!alias) throw new Error(`${set.prefix}: no icon or alias named "${current}"`);
        if (chain.length > 20) throw new Error(`${set.prefix}: alias loop at "${name}"`);
        chain.push(alias);
        current = alias.parent;
    }
    const base = set.icons[current];
    const icon = {
        body: base.body,
        left: base.left ?? set.left ?? 0,
        top: base.top ?? set.top ?? 0,
        width: base.width ?? set.width ?? 16,
        height: base.height ?? set.height ?? 16,
        rotate: base.rotate ?? 0,
        hFlip: base.hFlip ?? false,
        vFlip: base.vFlip ?? false,
    };
    for (const alias of chain.reverse()) {
        for (const key of ["left", "top", "width", "height"]) {
            if (alias[key] !== undefined) icon[key] = alias[key];
        }
        icon.rotate = (icon.rotate + (alias.rotate ?? 0)) % 4;
        icon.hFlip = icon.hFlip !== (alias.hFlip ?? false);
        icon.vFlip = icon.vFlip !== (alias.vFlip ?? false);
    }
    return icon;
}

function toSvg(icon) {
    if (!icon.body.includes("currentColor")) {
        // Without it the shape would come out in SVG's default black, not white.
        throw new Error("icon body has no currentColor fill");
    }
    let body = icon.body.replaceAll("currentColor", "#ffffff");
    const cx = icon.left + icon.width / 2;
    const cy = icon.top + icon.height / 2;
    if (icon.hFlip || icon.vFlip) {
        const sx = icon.hFlip ? -1 : 1;
        const sy = icon.vFlip ? -1 : 1;
        const tx = icon.hFlip ? 2 * cx : 0;
        const ty = icon.vFlip ? 2 * cy : 0;
        body = `<g transform="translate(${tx} ${ty}) scale(${sx} ${sy})">${body}</g>`;
    }
    let w = icon.width;
    let h = icon.height;
    if (icon.rotate) {
        body = `<g transform="rotate(${icon.rotate * 90} ${cx} ${cy})">${body}</g>`;
        if (icon.rotate % 2) [w, h] = [h, w];
    }
    // The PNGs are square; pad a non-square box evenly so the shape is not stretched.
    const side = Math.max(w, h);
    const x = cx - side / 2;
    const y = cy - side / 2;
    return `<svg xmlns="http://www.w3.org/2000/svg" viewBox="${x} ${y} ${side} ${side}">${body}</svg>\n`;
}

const jobs = readFileSync(0, "utf8").split("\n").map((l) => l.trim()).filter(Boolean);
for (const job of jobs) {
    const [prefix, name, out] = job.split(/\s+/);
    try {
        writeFileSync(out, toSvg(resolve(loadSet(prefix), name)));
    } catch (err) {
        console.error(`${prefix}:${name}: ${err.message}`);
        process.exit(1);
    }
}
